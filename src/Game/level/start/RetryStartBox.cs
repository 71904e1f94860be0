using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// Where a lost level leads: the start box of that same level in its retry form ("Retry" for "Play", the
/// level-fail video bonus), opened over the hidden board; Retry plays the level again and the box's close goes
/// to the map. A prop the player confirmed in the recommendation window comes preselected.
/// </summary>
public static class RetryStartBox
{
    /// <summary>Opens the retry box of <paramref name="levelId"/>; without a popup queue, or when the level has no box, the map.</summary>
    public static void Open(int levelId, StartPropType preselected = StartPropType.None)
    {
        SoundManager.Instance?.PlayLevelFailBGM();
        LevelStartBase.PreselectedProp = preselected;
        if (PopupPanelManager.Current?.ShowStartBox(levelId, PopupPanelWayType.Normal, ShowStartBoxReason.fromCurrentFailedLevel, null) == true) return;
        LevelStartBase.PreselectedProp = StartPropType.None;
        LevelScene.BackToMap();
    }
}
