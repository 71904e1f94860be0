using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// Before a level is left: shows what a running event would lose by it, as the label inside the player's window
/// (kitchen streak, music-show streak, small planes) or as the event's own prompt. Each check answers whether it
/// showed something; an event counts only while it pays out in the level being played.
/// </summary>
public static class LevelExitStreakCheck
{
    const float LabelBottomGap = 20;

    static bool Applies(ActivityType type)
        => ActivityManager.Instance?.IsCanGetAwardsInLevel(type, GameManager.Instance?.CurrLevelStatus) == true;

    static T? Controller<T>(ActivityType type) where T : class
        => ActivityManager.Instance?.GetController<ActivityController>(type) as T;

    static int Streak(ActivityType type) => Controller<IStreakCountEvent>(type)?.GetStreakCount(true) ?? 0;

    static int KitchenStreak() => Controller<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak)?.GetWinStreak(true) ?? 0;

    /// <summary>The balloons the running level collected for the balloon race, which its prompt warns of losing.</summary>
    static int BalloonsCollected() => LevelController.Current?.levelLog?.bombGenerateCountForEventC ?? 0;

    static PopupPanelManager? Popups => PopupPanelManager.Current;

    /// <summary>
    /// The check of the out-of-moves and quit-level windows: the label in its kitchen, music or plane form, then the
    /// guitar, lucky, toy-car, bake, snowball and decoration prompts, each opened for a quit after a move.
    /// </summary>
    public static LevelExitWarning TryShowInWindow(ActivityByLifeExitLabel label, GComponent content)
    {
        if (Applies(ActivityType.RiDoKitchenStreak) && KitchenStreak() > 0
            && Controller<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak) is { } kitchen)
        {
            Ready(label, content, kitchen).ShowLiLyReduceAnim(kitchen.UserModel.streakCount);
            return LevelExitWarning.Label;
        }
        if (Applies(ActivityType.MusicShowWinStreak) && Streak(ActivityType.MusicShowWinStreak) is > 0 and var notes)
        {
            Ready(label, content, Controller<ActivityController>(ActivityType.MusicShowWinStreak)).ShowMusicRedeceAnim(notes);
            return LevelExitWarning.Label;
        }
        if (Applies(ActivityType.SmallPlane) && Controller<SmallPlaneActivityController>(ActivityType.SmallPlane) is { } planes
            && planes.GetCurPlaneNum() > 0)
        {
            Ready(label, content, planes).ShowSmailPanelAnim(planes.GetCurPlaneNum());
            return LevelExitWarning.Label;
        }
        return TryShowPromptsAfterMove() ? LevelExitWarning.Prompt : LevelExitWarning.None;
    }

    static ActivityByLifeExitLabel Ready(ActivityByLifeExitLabel label, GComponent content, ActivityController? controller)
    {
        label.Dispose();
        label.Init(content, controller);
        // Below the window's frame, across the middle of the screen.
        if (label.Component is { } shown) shown.SetXY((content.Width - shown.Width) / 2, content.Height - shown.Height - LabelBottomGap);
        return label;
    }

    /// <summary>The quit popup's check: the kitchen streak's warning window first, then the same prompts as the windows.</summary>
    public static bool TryShowForQuitPopup() => TryShowKitchenPrompt(QuitSource.QuitWithMove) || TryShowPromptsAfterMove();

    /// <summary>While a counted level started on a kitchen step, the quit-level window that warns of the step.</summary>
    static bool TryShowKitchenPrompt(QuitSource why)
    {
        if (!Applies(ActivityType.RiDoKitchenStreak) || KitchenStreak() <= 0) return false;
        RiDoKitchenStreakPomptAddFive.quitSource = why;
        RiDoKitchenStreakPomptAddFive.ShowWindow();
        return true;
    }

    static bool TryShowPromptsAfterMove()
    {
        if (Popups is not { } popups) return false;
        if (Applies(ActivityType.DailyEvent_GuitarStreak) && Streak(ActivityType.DailyEvent_GuitarStreak) > 0)
        {
            GuitarStreakPomptAddFive.quitSource = QuitSource.QuitWithMove;
            popups.ShowGuitarStreakPomptAddFive();
            return true;
        }
        if (Applies(ActivityType.DailyEvent_LuckyStreak) && Streak(ActivityType.DailyEvent_LuckyStreak) > 0)
        {
            LuckyStreakPomptAddFive.quitSource = QuitSource.QuitWithMove;
            popups.ShowLuckyStreakPomptAddFive();
            return true;
        }
        if (Applies(ActivityType.ToyCarEvent))
        {
            ToyCarRacingLevelQuitConfirm.quitSource = QuitSourceAfterMove.QuitWithMove;
            popups.ShowToyCarRacingLevelQuitConfirm();
            return true;
        }
        if (Applies(ActivityType.HappyCooking))
        {
            BakeEventLevelQuitConfirm.quitSource = QuitSourceAfterMove.QuitWithMove;
            popups.ShowBakeEventLevelQuitConfirm();
            return true;
        }
        if (Applies(ActivityType.SnowballEvent) && SnowLevel() > 0)
        {
            SnowBallPomptAddFive.quitSource = QuitSource.QuitWithMove;
            popups.ShowSnowBallPomptAddFive();
            return true;
        }
        if (Applies(ActivityType.TimeLimitedDecor) && Inspiration() >= 1)
        {
            TimeLimitedDecoAddFive.quitSource = QuitSource.QuitWithMove;
            popups.ShowTimeLimitedDecoAddFive();
            return true;
        }
        return false;
    }

    static int SnowLevel() => Controller<ISnowLevelEvent>(ActivityType.SnowballEvent)?.GetSnowLevel(true) ?? 0;

    static int Inspiration() => LevelController.Current?.levelLog?.inspiration ?? 0;

    /// <summary>
    /// The first part of the add-five popup's close: the toy-car, bake, snowball and decoration prompts replace the
    /// popup (it hides first through <paramref name="hide"/>) for a failed level. True when one opened.
    /// </summary>
    public static bool TryReplaceOnAddFiveClose(Action hide)
    {
        if (Popups is not { } popups) return false;
        Action? open = null;
        if (Applies(ActivityType.ToyCarEvent))
            open = () => { ToyCarRacingLevelQuitConfirm.quitSource = QuitSourceAfterMove.GameFailedQuit; popups.ShowToyCarRacingLevelQuitConfirm(); };
        else if (Applies(ActivityType.HappyCooking))
            open = () => { BakeEventLevelQuitConfirm.quitSource = QuitSourceAfterMove.GameFailedQuit; popups.ShowBakeEventLevelQuitConfirm(); };
        else if (SnowLevel() > 0 && Applies(ActivityType.SnowballEvent))
            open = () => { SnowBallPomptAddFive.quitSource = QuitSource.GameFailedQuit; popups.ShowSnowBallPomptAddFive(); };
        else if (Applies(ActivityType.TimeLimitedDecor) && Inspiration() > 0)
            open = () => { TimeLimitedDecoAddFive.quitSource = QuitSource.GameFailedQuit; popups.ShowTimeLimitedDecoAddFive(); };
        if (open == null) return false;
        hide();
        open();
        return true;
    }

    /// <summary>
    /// The rest of the add-five popup's close, with the popup staying under the prompt: balloon, the kitchen
    /// streak's warning window, guitar, lucky, beach and Halloween. A guitar or lucky event with no streak ends the
    /// check with nothing shown.
    /// </summary>
    public static bool TryShowBeforeAddFiveClose()
    {
        if (Popups is not { } popups) return false;
        if (Applies(ActivityType.DailyEvent_Balloon_A) && BalloonsCollected() > 0)
        {
            popups.ShowBalloomPromptAddFive();
            return true;
        }
        if (TryShowKitchenPrompt(QuitSource.GameFailedQuit)) return true;
        foreach (var (type, open) in new (ActivityType, Action)[]
        {
            (ActivityType.DailyEvent_GuitarStreak, () => { GuitarStreakPomptAddFive.quitSource = QuitSource.GameFailedQuit; popups.ShowGuitarStreakPomptAddFive(); }),
            (ActivityType.DailyEvent_LuckyStreak, () => { LuckyStreakPomptAddFive.quitSource = QuitSource.GameFailedQuit; popups.ShowLuckyStreakPomptAddFive(); }),
        })
        {
            if (!Applies(type)) continue;
            if (Streak(type) < 1) return false;
            open();
            return true;
        }
        if (Applies(ActivityType.BranchLevelEvent))
        {
            popups.ShowSummerPromptQuitLevel(true);
            return true;
        }
        if (Applies(ActivityType.Halloween_Event_A))
        {
            popups.ShowHalloweenPromptQuitLevel(true);
            return true;
        }
        return false;
    }
}
