using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The confirmation of a decoration task: the piece the house offers (the task its map controller holds) with its
/// picture and its price against the inspiration held ("0/20", a short balance in red; "Free" for none); confirm
/// tells its caller whether the player could have
/// cancelled (false in the tutorial, where cancel is hidden); cancel and the back key run the cancel callback. Its
/// showing and closing are announced so that the house hides and brings back its indicators.
/// </summary>
public class TimeLimitedDecorActivityTaskFinishView : PopupPanel
{
    public const string TIMELIMTEDDECOR_ACTIVITY_TASKFINISHBOX_VISIABLE_CHANGE = "TimeLimitedDecor_Activity_TaskFinishBox_Visiable_Change";
    public const string FreeKey = "TLD_Task_Free";
    /// <summary>The colour of an inspiration balance short of the price.</summary>
    public const string ShortColour = "#c62828";
    const string Log = "[TimeLimitedDecorActivityTaskFinishView]";

    /// <summary>The task box's buttons: cancel, confirm (told whether cancel was offered) and whether cancel is hidden.</summary>
    public sealed class BoxParamInfo
    {
        public Action? cancleAction;
        public Action<bool>? confirmAction;
        public bool hideCancel;
    }

    public Button? _cancleBtn, _confirmBtn;
    public GameObject? _piece;
    public Image? _pieceImage;
    public Text? _costText;
    Action<bool>? _onConfirmCallback;
    Action? _onCancleCallback;
    bool _hideCancel;

    protected override void Awake()
    {
        base.Awake();
        _cancleBtn ??= FindButton("btnCancel");
        _confirmBtn ??= FindButton("btnConfirm");
        _piece ??= TransformUtil.FindSubChild(Transform, "piece")?.GameObject;
        _pieceImage ??= TransformUtil.FindSubChild(Transform, "piecePicture")?.GetComponent<Image>();
        _costText ??= TransformUtil.FindSubChild(Transform, "textCost")?.GetComponent<Text>();
        _cancleBtn?.OnClick.AddListener(OnCancle);
        _confirmBtn?.OnClick.AddListener(OnConfirm);
    }

    Button? FindButton(string name) => GetComponentsInChildren<Button>(true).FirstOrDefault(b => b.GameObject.Name == name);

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        var info = _popupPanelAnimInfo?.data as BoxParamInfo;
        _onCancleCallback = info?.cancleAction;
        _onConfirmCallback = info?.confirmAction;
        _hideCancel = info?.hideCancel ?? false;
        _cancleBtn?.GameObject.SetActive(!_hideCancel);
        ShowPiece(TimeLimitedDecorMapController.Current);
        EventManager.ExecuteEvent(TIMELIMTEDDECOR_ACTIVITY_TASKFINISHBOX_VISIABLE_CHANGE, true);
    }

    /// <summary>The piece the house's map offers now, its picture and price; the piece's place stays empty without one.</summary>
    void ShowPiece(TimeLimitedDecorMapController? map)
    {
        string? picture = map is { HouseInfo: { } house, CurrentObjId.Length: > 0 } ? TimeLimitedDecorPiecePicture.NameOf(house, map.CurrentObjId, Log) : null;
        _piece?.SetActive(picture != null);
        if (picture == null) return;
        if (_pieceImage != null) _pieceImage.Sprite = Platform.Art.ArtLibrary.Current.Sprite(picture);
        int cost = map!.GetTaskCostNum(map.CurrentObjId);
        if (_costText != null) _costText.Value = cost == 0 ? LangConfig.Current.GetLangByKey(FreeKey) : CostAgainst(map.Inspiration, cost);
    }

    /// <summary>The inspiration held against a price ("0/20"), the held amount in red while it is short of the price.</summary>
    static string CostAgainst(int held, int cost)
    {
        string have = held.ToString(CultureInfo.InvariantCulture);
        return (held < cost ? $"<color={ShortColour}>{have}</color>" : have) + "/" + cost.ToString(CultureInfo.InvariantCulture);
    }

    public void OnConfirm()
    {
        if (IsHiding()) return;
        _onConfirmCallback?.Invoke(!_hideCancel);
        Close();
    }

    public void OnCancle()
    {
        if (IsHiding()) return;
        _onCancleCallback?.Invoke();
        Close();
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape() || _hideCancel) return false;
        OnCancle();
        return true;
    }

    void Close()
    {
        EventManager.ExecuteEvent(TIMELIMTEDDECOR_ACTIVITY_TASKFINISHBOX_VISIABLE_CHANGE, false);
        if (PopupPanelManager.Current is { } manager) manager.HideTimeLimitedDecorFinishTaskBox(this);
        else HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }
}
