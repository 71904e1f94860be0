/*
 * Gates closing behind the end of one spine animation. Each showing clears _isSpineComplete and
 * hides the hint, then the end of the show effect starts "strike" and subscribes OnSpineComplete,
 * which sets the flag and fades the hint in. Taps and the back key both go through OnClose, which
 * does nothing until that flag is set. The subscription is dropped when hiding starts and again on
 * destruction.
 */
using Platform;
using Platform.Animation;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>
/// The beach party's explanation: it appears without an effect, plays its "strike" once, and only after that
/// animation has completed does the tap hint fade in and a tap, the close button or the back key close it.
/// </summary>
public sealed class BeachActivityIntroUI : PopupPanel
{
    public const float HintFadeSeconds = 0.3f;

    /// <summary>
    /// Read through instance, which turns a destroyed panel into null, so callers need only a null
    /// check.
    /// </summary>
    static BeachActivityIntroUI? _instance;

    public SkeletonAnimation? _spine;
    public CanvasGroup? _tapToContinueCanvasGroup;
    public bool _isSpineComplete;

    public static BeachActivityIntroUI? instance => _instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake()
    {
        base.Awake();
        // A reference that is already set is kept; the search by child name only fills a gap, and
        // a missing child leaves the field null.
        _spine ??= TransformUtil.FindSubChild(Transform, "spine")?.GameObject.GetComponent<SkeletonAnimation>();
        _tapToContinueCanvasGroup ??= TransformUtil.FindSubChild(Transform, "tapToContinue")?.GameObject.GetComponent<CanvasGroup>();
        foreach (var button in GetComponentsInChildren<Button>(true).Where(b => b.GameObject.Name == "btnTap"))
            button.OnClick.AddListener(OnClose);
        _instance = this;
    }

    protected override void OnDestroy()
    {
        if (_spine?.AnimationState is { } state) state.Complete -= OnSpineComplete;
        // Cleared only if it still points here, so destroying an older panel cannot wipe the
        // reference to a newer one.
        if (_instance == this) _instance = null;
        base.OnDestroy();
    }

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => PopupEffectType.NONE;

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        // Reset per showing, otherwise a panel shown again could be closed before its animation
        // had played.
        _isSpineComplete = false;
        if (_tapToContinueCanvasGroup != null) _tapToContinueCanvasGroup.Alpha = 0;
    }

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        SpineUtil.PlayAnim(_spine, "strike", false, 0);
        if (_spine?.AnimationState is { } state) state.Complete += OnSpineComplete;
    }

    public void OnSpineComplete(TrackEntry entry)
    {
        // Completions of other animations on the same state are ignored; the match is by substring
        // and case-sensitive, so "strike" passes and "Strike" does not.
        if (!entry.Name.Contains("strike", StringComparison.Ordinal)) return;
        _isSpineComplete = true;
        if (_tapToContinueCanvasGroup != null) QDActionExtension.RunActions(_tapToContinueCanvasGroup.GameObject, new QDFadeIn(HintFadeSeconds));
    }

    protected override void OnHideEffectStart()
    {
        base.OnHideEffectStart();
        if (_spine?.AnimationState is { } state) state.Complete -= OnSpineComplete;
    }

    public override void OnClose()
    {
        if (IsHiding() || !_isSpineComplete) return;
        base.OnClose();
        HidePopupPanel(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(GetType()));
    }

    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        // OnClose may ignore the request while "strike" is still playing, yet true is returned
        // either way.
        OnClose();
        return true;
    }
}
