namespace QDRuna.Activities;

/// <summary>The names the decoration feedback box is shown and hidden by.</summary>
public static class TimeLimitedDecorFeedBackManager
{
    public const string DisplayViewPath = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/TimeLimitedDecorProgressDisplayBox.prefab";
    /// <summary>Shows the box: text, whether it skips by itself, callback.</summary>
    public const string TIMELIMITEDDECOR_PRGORESS_DISPLAY_EVENT = "Show_TimeLimitedDecorProgressDisplay_Event";
    /// <summary>Fired by the box when it closes.</summary>
    public const string TIMELIMITEDDECORFEEDBACK_BOX_HIDE_EVENT = "TimeLimitedDecorFeedback_Box_Hide_event";
}
