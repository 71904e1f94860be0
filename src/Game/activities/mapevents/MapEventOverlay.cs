using Platform;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The HUD of an event map: its elements slide in on <see cref="Show"/>, and its hide waits for the longest of
/// their hide animations. While any popup or dialog window is open the elements slide away, and they come back
/// once the last one has gone.
/// </summary>
public abstract class MapEventOverlay : MapUIBase
{
    public bool _hasBox;

    /// <summary>Whether a popup is open over the map; <see cref="PopupShows"/> by default.</summary>
    public Func<bool> HasBox { get; set; } = PopupShows;

    /// <summary>A toolkit dialog window is open, or a popup of the popup layer drives its dark overlay.</summary>
    public static bool PopupShows() => UIBoxOverlay.HasBox() || UIBoxOverlay.Current?.LastUIBoxOverlayInfo != null;

    protected override void Awake()
    {
        base.Awake();
        _hasBox = HasBox();
        EventManager.RegisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, OnBoxOverlayChanged);
    }

    /// <summary>An overlay made while its map already shows brings its elements in at once.</summary>
    protected override void Start()
    {
        if (IsActive() && !_hasBox) Show();
    }

    /// <summary>
    /// Toolkit windows open and close without telling the popup overlay, so the state is followed every frame. An
    /// overlay made on arriving from a level exists before the scene's holders do; it joins the HUD holder once it is there.
    /// </summary>
    protected override void Update()
    {
        if (Transform.Parent == null) UIManager.Instance?.AddToHolder(UIHolderType.HUD, GameObject, false);
        OnBoxOverlayChanged();
    }

    protected override void OnDestroy()
    {
        EventManager.UnregisterEvent(UIBoxOverlay.UIBoxOverlayInfoChangedEvent, OnBoxOverlayChanged);
        base.OnDestroy();
    }

    IEnumerable<UIElementEffect> Effects() => GetComponentsInChildren<UIElementEffect>(true).Where(e => e.GameObject.ActiveInHierarchy);

    public void PlayShowAnimation()
    {
        foreach (var effect in Effects()) effect.ShowAnim();
    }

    /// <summary>Plays every hide animation; the longest of their durations, 0 when none.</summary>
    public float PlayHideAnimation()
    {
        float longest = 0;
        foreach (var effect in Effects()) longest = Math.Max(longest, effect.HideAnim());
        return longest;
    }

    public bool IsShowAnimation() => Effects().Any(e => e.IsShowAction);

    public bool IsHideAnimation() => Effects().Any(e => e.IsHideAction);

    public override void Show()
    {
        base.Show();
        PlayShowAnimation();
    }

    public override void Hide(KelEnvStatus status, string cutscene, CutsceneStartType type)
        => Hide(Math.Max(0, PlayHideAnimation()), status, cutscene, type);

    public void OnBoxOverlayChanged()
    {
        bool hasBox = HasBox();
        if (!IsActive() || hasBox == _hasBox) return;
        _hasBox = hasBox;
        if (hasBox)
        {
            if (!IsHideAnimation()) PlayHideAnimation();
        }
        else if (!IsShowAnimation()) Show();
    }
}
