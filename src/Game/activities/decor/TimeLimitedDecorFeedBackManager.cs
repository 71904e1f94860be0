using Platform;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// Shows the decoration event's speech box on "Show_TimeLimitedDecorProgressDisplay_Event" (text, whether it skips
/// by itself, callback): the box is made from its template above the popups when none is shown, and made
/// anew after each close.
/// </summary>
public sealed class TimeLimitedDecorFeedBackManager : Behaviour
{
    public const string DisplayViewPath = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/TimeLimitedDecorProgressDisplayBox.prefab";
    /// <summary>Shows the box: text, whether it skips by itself, callback.</summary>
    public const string TIMELIMITEDDECOR_PRGORESS_DISPLAY_EVENT = "Show_TimeLimitedDecorProgressDisplay_Event";
    /// <summary>Fired by the box when it closes.</summary>
    public const string TIMELIMITEDDECORFEEDBACK_BOX_HIDE_EVENT = "TimeLimitedDecorFeedback_Box_Hide_event";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public TimeLimitedDecorFeedBackManager? instance; }

    TimeLimitedDecorFeedBackView? _displayView;

    public static TimeLimitedDecorFeedBackManager? Current => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public TimeLimitedDecorFeedBackView? DisplayView => _displayView is { IsDestroyed: false } view ? view : null;

    protected override void Awake()
    {
        holder.Value.instance = this;
        EventManager.RegisterEvent<string, bool, Action?>(TIMELIMITEDDECOR_PRGORESS_DISPLAY_EVENT, OnDisplayShow);
    }

    protected override void OnDestroy()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
        EventManager.UnregisterEvent<string, bool, Action?>(TIMELIMITEDDECOR_PRGORESS_DISPLAY_EVENT, OnDisplayShow);
    }

    public void OnDisplayShow(string content, bool isAutoSkip, Action? callback)
    {
        if (DisplayView == null && AssetUtility.InstantiatePrefab(DisplayViewPath, false) is { } box)
        {
            // The tutorial manager is a scene object here, not a canvas, so the box lies in the info layer above popups.
            UIManager.Instance?.AddToHolder(UIHolderType.Info, box, false);
            if (box.Transform is RectTransform rect) Stretch(rect);
            _displayView = box.GetComponent<TimeLimitedDecorFeedBackView>();
        }
        DisplayView?.Show(content, isAutoSkip, callback);
    }

    static void Stretch(RectTransform rect)
    {
        rect.AnchorMin = System.Numerics.Vector2.Zero;
        rect.AnchorMax = System.Numerics.Vector2.One;
        rect.AnchoredPosition = System.Numerics.Vector2.Zero;
        rect.SizeDelta = System.Numerics.Vector2.Zero;
        rect.LocalScale = System.Numerics.Vector3.One;
    }
}
