using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>The letter popup's state: none, springing in, pieces to drag, letter open.</summary>
public enum CutsceneLetterEnum { None = 0, Init = 1, MovePaper = 2, LetterOpen = 3 }

/// <summary>
/// The letter popup of the entrance story: a sheet of paper springs onto the screen with torn letter pieces lying on
/// it, a finger hint invites the player to drag them away, and once every piece has flown off the state's callback
/// runs (the letter step then lets its cutscene go on). The letter step drives it through <see cref="SetState"/>.
/// </summary>
public class CutsceneLetterUI : ClosablePopup
{
    const string JellyCurve = "popupJellyCurve_in";

    sealed class Live { public CutsceneLetterUI? current; }

    static readonly RuntimeScoped<Live> live = new(() => new Live());

    public GameObject? blackBG;
    public GameObject? paperContent;
    public float paperAppearTime = 0.85f;
    public GameObject? letterImg;
    public List<LetterImgItem?> letterItems = [];
    public GameObject? finger;
    public float fingerDelayAppear = 0.1f;
    public float fingerAppearTime = 0.1f;
    public float fingerHideTime = 0.1f;
    public GameObject? letterSpine;
    public CutsceneLetterEnum letterEnum = CutsceneLetterEnum.None;
    public Action? stateCall;
    public bool hideFinger;

    /// <summary>The popup now alive, or none.</summary>
    public static CutsceneLetterUI? current => live.Value.current is { IsDestroyed: false } popup ? popup : null;

    protected override void Awake()
    {
        base.Awake();
        live.Value.current = this;
        blackBG ??= Transform.Find("blackBG")?.GameObject;
        paperContent ??= Transform.Find("paperContent")?.GameObject;
        letterImg ??= paperContent?.Transform.Find("letterImg")?.GameObject;
        finger ??= Transform.Find("finger")?.GameObject;
        letterSpine ??= Transform.Find("letterSpine")?.GameObject;
        if (letterItems.Count == 0 && paperContent != null) letterItems = [.. paperContent.GetComponentsInChildren<LetterImgItem>(true)];
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(live.Value.current, this)) live.Value.current = null;
    }

    /// <summary>The paper springs in by itself, so the popup shows and hides without an effect of its own.</summary>
    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    IEnumerable<LetterImgItem> Pieces => letterItems.Where(p => p != null && p)!;

    public void SetState(CutsceneLetterEnum state, Action? call)
    {
        letterEnum = state;
        stateCall = call;
        if (state == CutsceneLetterEnum.Init) Init();
    }

    /// <summary>The hidden start: background, letter, figure, finger and pieces hidden, the pieces back in place.</summary>
    public void Initialize()
    {
        blackBG?.SetActive(false);
        if (letterImg != null)
        {
            letterImg.setOpacity(1);
            letterImg.SetActive(false);
        }
        letterSpine?.SetActive(false);
        finger?.SetActive(false);
        foreach (var piece in Pieces)
        {
            piece.InitView();
            piece.GameObject.SetActive(false);
        }
    }

    void Init()
    {
        blackBG?.SetActive(true);
        letterImg?.SetActive(true);
        foreach (var piece in Pieces)
        {
            piece.GameObject.SetActive(true);
            piece.InitView();
        }
        SpringInPaper();
        BringInFinger();
    }

    /// <summary>The paper springs in over its time; without the curve it is put in place and the pieces can be dragged at once.</summary>
    void SpringInPaper()
    {
        _popupJellyCurve = AssetUtility.CreateCurveTemplate(JellyCurve);
        if (_popupJellyCurve == null || paperContent == null)
        {
            QDDebug.LogError($"[CutsceneLetterUI] The curve {JellyCurve} could not be made; the paper is put in place.");
            if (paperContent != null) paperContent.Transform.LocalScale = System.Numerics.Vector3.One;
            StartRoutine(NextFrame(PaperInPlace));
            return;
        }
        _popupJellyCurve.info.duration = paperAppearTime;
        _popupJellyCurve.target = paperContent.Transform;
        _popupJellyCurve.endCallBack = PaperInPlace;
        _popupJellyCurve.isExecute = true;
    }

    static System.Collections.IEnumerator NextFrame(Action then)
    {
        yield return null;
        then();
    }

    void PaperInPlace() => letterEnum = CutsceneLetterEnum.MovePaper;

    void BringInFinger()
    {
        hideFinger = false;
        if (finger == null) return;
        finger.SetActive(false);
        finger.setOpacity(0);
        var hint = finger;
        GameObject.RunAction(new QDSequence(
            new QDDelayTime(fingerDelayAppear),
            new QDCallFunc(() => { if (!hideFinger) hint.SetActive(true); }),
            new QDTargetedAction(hint, new QDFadeTo(fingerAppearTime, 1))));
    }

    protected override void Update()
    {
        base.Update();
        if (letterEnum != CutsceneLetterEnum.MovePaper) return;
        bool allGone = true;
        foreach (var piece in Pieces)
        {
            if (!piece.IsEnd) allGone = false;
            if (piece.StartDrag) HideFinger();
        }
        if (!allGone) return;
        letterEnum = CutsceneLetterEnum.None;
        stateCall?.Invoke();
    }

    /// <summary>Fades the finger out and hides it, once.</summary>
    public void HideFinger()
    {
        if (hideFinger) return;
        hideFinger = true;
        if (finger == null) return;
        var hint = finger;
        hint.RunAction(new QDSequence(new QDFadeTo(fingerHideTime, 0), new QDCallFunc(() => hint.SetActive(false))));
    }
}
