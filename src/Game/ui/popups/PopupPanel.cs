using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.Home;

namespace QDRuna.UI;

/// <summary>
/// The base of every popup the popup queue loads and shows. It plays the show and hide effects (slides with a
/// bounce, a fade, a jelly curve, or the class's own), ends each of them exactly once however it ends, raises the
/// show events, pushes its top-bar request while visible, answers the back key and the dark overlay's click.
/// The template's buttons named "btnClose" run <see cref="OnClose"/>.
/// </summary>
public class PopupPanel : Behaviour, IEscape
{
    public const string UI_VIEW_SHOW_START = "UI_VIEW_SHOW_START";
    public const string UI_VIEW_SHOW_FINISHED = "UI_VIEW_SHOW_FINISHED";
    /// <summary>The dialogue panel's show event, raised when a popup leaves over hidden cutscene bars.</summary>
    public const string DialoguePanelShowEvent = "show";
    public const string CloseButtonName = "btnClose";
    const string CloneSuffix = "(Clone)";
    const float ShowSlideTime = 0.65f;
    const float HideSlideTime = 0.3f;
    const float JellyInTime = 0.85f;
    const float JellyOutTime = 0.45f;

    public delegate void OnDoneHandler();

    public OnDoneHandler? OnShowDone;
    public OnDoneHandler? OnHideDone;
    public Transform? mainContent;
    public int animActionTag = 2000001;
    public UserInfoParams userInfoParams = new(false);
    public bool autoPlayUIEffectAnim = true;

    protected bool _showing;
    protected bool _hiding;
    protected UIBoxOverlayInfo? _uiBoxOverlayInfo;
    protected CanvasGroupFade? _canvasGroupFade;
    protected CurveTemplate? _popupJellyCurve;
    protected UIElementEffect[]? _uiEffects;
    protected Vector3 _originalPos;
    protected Vector3 _originalScale;
    protected PopupPanelAnimInfo? _popupPanelAnimInfo;
    Routine? _missingCurveDone;
    Action<int, int>? _screenResized;

    /// <summary>One reward slot of a gift popup.</summary>
    public sealed class ShowGiftItems
    {
        public Image? imgItem;
        public Text? textItem;
    }

    public PopupPanelAnimInfo? AnimInfo => _popupPanelAnimInfo;

    protected override void Awake()
    {
        GameObject.Tag = EscapeTraverse.Tag;
        GameObject.Name = GameObject.Name.Replace(CloneSuffix, "");
        _uiBoxOverlayInfo = GetComponent<UIBoxOverlayInfo>() ?? GameObject.AddComponent<UIBoxOverlayInfo>();
        _uiBoxOverlayInfo.BoxOverlayClick = BoxOverlayClick;
        mainContent ??= Transform;
        _originalPos = mainContent.LocalPosition;
        _originalScale = mainContent.LocalScale;
        _canvasGroupFade = mainContent.GameObject.GetComponent<CanvasGroupFade>() ?? mainContent.GameObject.AddComponent<CanvasGroupFade>();
        foreach (var button in GetComponentsInChildren<Button>(true))
            if (button.GameObject.Name == CloseButtonName) button.OnClick.AddListener(OnClose);
    }

    // ---- queries ----

    public bool IsShowing() => _showing;
    public bool IsHiding() => _hiding;
    public bool IsShowingOrHiding() => _showing || _hiding;

    /// <summary>The back key reaches popups, except while an in-level tutorial step is on screen.</summary>
    public virtual bool CanEscape() => !Home.TutorManager.isTutorAct();

    /// <summary>What a click on the dark overlay behind the popup does: nothing unless the class says.</summary>
    public virtual void BoxOverlayClick() { }

    /// <summary>The close button's work; the base plays the common button sound.</summary>
    public virtual void OnClose() => SoundManager.Instance?.ButtonOff();

    protected virtual PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => way switch
    {
        PopupPanelWayType.Normal => PopupEffectType.JELLY,
        PopupPanelWayType.Recover => PopupEffectType.FADE,
        PopupPanelWayType.SLIDE_UP => PopupEffectType.SLIDE_UP,
        PopupPanelWayType.SLIDE_DOWN => PopupEffectType.SLIDE_DOWN,
        PopupPanelWayType.SLIDE_LEFT => PopupEffectType.SLIDE_LEFT,
        PopupPanelWayType.SLIDE_RIGHT => PopupEffectType.SLIDE_RIGHT,
        _ => PopupEffectType.NONE,
    };

    protected virtual int GetExtraYoffset() => 0;

    // ---- effect hooks ----

    protected virtual void OnShowEffectStart()
    {
        _showing = true;
        GameObject.SetActive(true);
        PlayShowEffectSound();
        SetUserInfo(true);
        EventManager.ExecuteEvent(UI_VIEW_SHOW_START, GameObject.Name);
    }

    protected virtual void PlayShowEffectSound() => SoundManager.Instance?.WindowOpen();

    protected virtual void OnShowEffectDone()
    {
        _showing = false;
        OnShowDone?.Invoke();
        EventManager.ExecuteEvent(UI_VIEW_SHOW_FINISHED, GameObject.Name);
        WindowStateLine.Shown(GameObject.Name);
    }

    protected virtual void OnHideEffectStart()
    {
        _hiding = true;
        PlayHideEffectSound();
        FairyUIManager.Instance?.PopupLeaving(this);
        if (ContentUIBase<BlackBar>.Current is { IsShow: false }) EventManager.ExecuteEvent(DialoguePanelShowEvent);
    }

    protected virtual void PlayHideEffectSound() => SoundManager.Instance?.WindowClose();

    protected virtual void OnHideEffectDone()
    {
        _hiding = false;
        SetUserInfo(false);
        FollowScreen(false);
        GameObject.SetActive(false);
        OnHideDone?.Invoke();
        var type = _popupPanelAnimInfo?.popupPanelType;
        var cached = type != null && UIManager.IsInstantiated ? UIManager.Instance?.GetCacheGameObject(type) : null;
        if (cached == null)
        {
            Destroy(GameObject);
            return;
        }
        StopAnim();
        _popupPanelAnimInfo = null;
    }

    /// <summary>Ends a running show once; completions that arrive after it has ended do nothing.</summary>
    void EndShow()
    {
        if (_showing) OnShowEffectDone();
    }

    void EndHide()
    {
        if (_hiding) OnHideEffectDone();
    }

    // ---- show and hide ----

    /// <summary>Shows the popup with the request's effect; called by the popup queue.</summary>
    public void ShowPopupPanel(PopupPanelAnimInfo info)
    {
        StopAnim();
        _popupPanelAnimInfo = info;
        Transform.SetAsLastSibling();
        info.InvokeOnLoadDone(this);
        FollowScreen(true);
        FitToScreen();
        OnShowEffectStart();
        if (autoPlayUIEffectAnim) PlayUIEffects(show: true);
        var (w, h) = ReferenceSize();
        var content = mainContent!;
        switch (GetEffectTypeByWayType(info.wayType))
        {
            case PopupEffectType.SLIDE_UP: Slide(content, new Vector3(0, -h, 0), new Vector2(0, 1)); break;
            case PopupEffectType.SLIDE_DOWN: Slide(content, new Vector3(0, h + GetExtraYoffset(), 0), new Vector2(0, -1)); break;
            case PopupEffectType.SLIDE_LEFT: Slide(content, new Vector3(w, 0, 0), new Vector2(-1, 0)); break;
            case PopupEffectType.SLIDE_RIGHT: Slide(content, new Vector3(-w, 0, 0), new Vector2(1, 0)); break;
            case PopupEffectType.FADE: _canvasGroupFade!.FadeInAnim(EndShow); break;
            case PopupEffectType.JELLY: PlayJelly("popupJellyCurve_in", JellyInTime, EndShow); break;
            case PopupEffectType.DIY: break;
            default: EndShow(); break;
        }
    }

    void Slide(Transform content, Vector3 startOffset, Vector2 direction)
    {
        content.LocalPosition = _originalPos + startOffset;
        var sequence = new QDSequence(ShowSideAnim(_originalPos, (int)direction.X, (int)direction.Y, ShowSlideTime), new QDCallFunc(EndShow)) { Tag = animActionTag };
        content.GameObject.RunAction(sequence);
    }

    /// <summary>Hides the popup with the request's effect; ignored while a hide runs.</summary>
    public void HidePopupPanel(PopupPanelAnimInfo info)
    {
        if (_hiding) return;
        StopAnim();
        _popupPanelAnimInfo = info;
        OnHideEffectStart();
        if (autoPlayUIEffectAnim) PlayUIEffects(show: false);
        var (ws, hs) = ((float)Runtime.Screen.Width, (float)Runtime.Screen.Height);
        Vector3? to = null;
        switch (GetEffectTypeByWayType(info.wayType))
        {
            case PopupEffectType.SLIDE_UP: to = _originalPos + new Vector3(0, hs, 0); break;
            case PopupEffectType.SLIDE_DOWN: to = _originalPos - new Vector3(0, hs + GetExtraYoffset(), 0); break;
            case PopupEffectType.SLIDE_LEFT: to = _originalPos + new Vector3(ws, 0, 0); break;
            case PopupEffectType.SLIDE_RIGHT: to = _originalPos - new Vector3(ws, 0, 0); break;
            case PopupEffectType.FADE: _canvasGroupFade!.FadeOutAnim(EndHide); break;
            case PopupEffectType.JELLY: PlayJelly("popupJellyCurve_out", JellyOutTime, EndHide); break;
            case PopupEffectType.DIY: break;
            default: EndHide(); break;
        }
        if (to is { } target)
            mainContent!.GameObject.RunAction(new QDSequence(HideSideAnim(HideSlideTime, target), new QDCallFunc(EndHide)) { Tag = animActionTag });
    }

    /// <summary>
    /// Starts a jelly curve on the content. A curve that cannot be made leaves the content at rest and ends the
    /// effect on the next frame, so the popup never stays in its effect.
    /// </summary>
    void PlayJelly(string curveName, float duration, Action done)
    {
        var curve = QDRuna.App.AssetUtility.CreateCurveTemplate(curveName);
        if (curve == null)
        {
            _missingCurveDone = StartRoutine(NextFrame(done));
            return;
        }
        _popupJellyCurve = curve;
        curve.info.duration = duration;
        curve.target = mainContent;
        curve.endCallBack = done;
        curve.isExecute = true;
    }

    static IEnumerator NextFrame(Action done)
    {
        yield return null;
        done();
    }

    void PlayUIEffects(bool show)
    {
        _uiEffects = GetComponentsInChildren<UIElementEffect>(false);
        foreach (var effect in _uiEffects)
            if (show) effect.ShowAnim();
            else effect.HideAnim();
    }

    (float W, float H) ReferenceSize()
    {
        var adapter = Camera.Main?.GameObject.GetComponent<CameraAdapter>();
        return adapter == null ? (1920f, 1080f) : (adapter.designWidth, adapter.designHeight);
    }

    /// <summary>The show's slide: overshoot past the rest place in the direction of travel, swing back past it, settle; lasts <paramref name="time"/>.
    /// The swing is 100 and 80 units on the 1920 × 1080 landscape design screen and scales with the screen.</summary>
    public QDFiniteTimeAction ShowSideAnim(Vector3 position, int x, int y, float time)
    {
        var s = new Vector3(Runtime.Screen.Width / 1920f * x, Runtime.Screen.Height / 1080f * y, 0);
        var t = time / 0.68f;
        return new QDSequence(
            new QDEaseIn(new QDMoveTo(0.5f * t, position + 100 * s, false), 2),
            new QDMoveTo(0.1f * t, position - 80 * s, false),
            new QDMoveTo(0.08f * t, position, false));
    }

    /// <summary>The hide's slide: one move eased in with rate 2.</summary>
    public QDFiniteTimeAction HideSideAnim(float time, Vector3 position) => new QDEaseIn(new QDMoveTo(time, position, false), 2);

    /// <summary>Ends any running effect at once; a show or hide that was under way reports its end now.</summary>
    public void StopAnim()
    {
        if (_popupJellyCurve != null && _popupJellyCurve.target == mainContent && _popupJellyCurve.isExecute)
        {
            _popupJellyCurve.endCallBack = null;
            _popupJellyCurve.isExecute = false;
        }
        _popupJellyCurve = null;
        StopRoutine(_missingCurveDone);
        _missingCurveDone = null;
        if (_canvasGroupFade != null)
        {
            _canvasGroupFade.StopActionAnim();
            _canvasGroupFade.ResetAlpha();
        }
        if (mainContent != null)
        {
            QDActionManager.Instance?.RemoveAction(animActionTag, mainContent.GameObject);
            mainContent.LocalPosition = _originalPos;
            mainContent.LocalScale = _originalScale;
        }
        if (_uiEffects != null)
            foreach (var effect in _uiEffects)
                if (effect != null) effect.StopEffect();
        _uiEffects = null;
        EndShow();
        EndHide();
    }

    public void UpdateOriginalPos()
    {
        if (mainContent != null) _originalPos = mainContent.LocalPosition;
    }

    public void UpdateOriginalScale()
    {
        if (mainContent != null) _originalScale = mainContent.LocalScale;
    }

    /// <summary>
    /// Fills reward slots from a coin-shop entry's rewards: "X" and the amount, unlimited lives as whole hours or
    /// minutes. Slot and reward counts that differ are logged and leave every slot as it was.
    /// </summary>
    protected bool OpenPopupShowItem(List<ShowGiftItems> slots, Economy.DiamondPayItem payItem)
    {
        var awards = payItem.awardItems;
        if (slots.Count != awards.Count)
        {
            Log.Warning(string.Format("显示槽数:{0}与要展示的物品数:{1}不符合.", slots.Count, awards.Count));
            return false;
        }
        var lang = LangConfig.Current;
        for (int i = 0; i < slots.Count; i++)
        {
            var award = awards[i];
            var text = award.type != Economy.SysteItemType.UnlimitEnergy ? "X" + award.num
                : award.num >= 3600 ? string.Format("{0}{1}", award.num / 3600, lang.GetLangByKey("Onlyhour"))
                : string.Format("{0}{1}", award.num / 60, lang.GetLangByKey("OnlyMinutes"));
            if (slots[i].textItem is { } label) label.Value = text;
        }
        return true;
    }

    protected void SetAnimInfo(PopupPanelAnimInfo info)
    {
        StopAnim();
        _popupPanelAnimInfo = info;
    }

    /// <summary>
    /// Lays out what the popup sizes or places by the screen (a figure scaled to the screen's shape, a part kept to an
    /// edge) for the screen as it is now: as its show starts and whenever the screen changes shape while it stands,
    /// so that a popup standing through a resize stands as one opened at that shape does. Popups that read the
    /// screen's size do it here, not once when they are made.
    /// </summary>
    protected virtual void FitToScreen() { }

    /// <summary>While the popup stands, each change of the screen's shape fits it again.</summary>
    void FollowScreen(bool follow)
    {
        _screenResized ??= (_, _) => FitToScreen();
        Runtime.Screen.Resized -= _screenResized;
        if (follow) Runtime.Screen.Resized += _screenResized;
    }

    /// <summary>Pushes the top-bar request while visible (true) or takes it off (false).</summary>
    protected void SetUserInfo(bool value)
    {
        if (UserInfo.Current is not { } bar) return;
        if (value) bar.Show(userInfoParams);
        else bar.Hide(userInfoParams);
    }

    protected override void OnDestroy()
    {
        if (Runtime.IsQuitting) return;
        FollowScreen(false);
        SetUserInfo(false);
        StopAnim();
        _popupPanelAnimInfo = null;
    }
}
