using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The prompt shown in the house after the event closed: the house picture, white when every task is bought and grey
/// otherwise (the template's picture is tinted too when the house's own is missing); its button, and the back key,
/// take the player home.
/// </summary>
public class TimeLimitedDecoActivityEndPromptUI : PopupPanel
{
    public static readonly Platform.Rendering.Color Finished = new(1, 1, 1, 1), Unfinished = new(0.5f, 0.5f, 0.5f, 1);

    public Image? _imageHouse;
    public string houseMoodTextureAssetTag = "";
    public const string AssetTagPrefix = "TimeLimitedDecoActivityEndPromptUI_";
    TimeLimitedDecorActivityController? _controller;

    public TimeLimitedDecorActivityController? Controller
    {
        get => _controller ??= ActivityManager.Instance?.GetController<TimeLimitedDecorActivityController>(ActivityType.TimeLimitedDecor);
        set => _controller = value;
    }

    public static void OpenView() => PopupPanelManager.Current?.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(TimeLimitedDecoActivityEndPromptUI)));

    protected override void Awake()
    {
        base.Awake();
        _imageHouse ??= GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == "imageHouse");
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == "btnConfirm")) button.OnClick.AddListener(OnButtonConfirmClick);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        FillView();
    }

    public void FillView()
    {
        if (_imageHouse == null || Controller?.GetDefaultHouseInfo() is not { } house) return;
        TimeLimitedDecorHousePicture.Load(_imageHouse, house, AssetTagPrefix, ref houseMoodTextureAssetTag);
        _imageHouse.Color = house.UnlockedObjCount() == house.TotalObjCount() ? Finished : Unfinished;
    }

    public void OnButtonConfirmClick()
    {
        if (!IsHiding()) HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
        TimeLimitedDecorHouseUserDataModel.ExitHouseScene();
    }

    protected override void OnHideEffectDone()
    {
        TimeLimitedDecorActivityResource.ReleasePicture(ref houseMoodTextureAssetTag);
        base.OnHideEffectDone();
    }

    protected override void OnDestroy()
    {
        TimeLimitedDecorActivityResource.ReleasePicture(ref houseMoodTextureAssetTag);
        base.OnDestroy();
    }

    /// <summary>The back key does what the button does: the event is over, so the player goes home.</summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        OnButtonConfirmClick();
        return true;
    }
}
