using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>What the board asks of the room-decoration event while a level is built and refilled.</summary>
public static class TimeLimitedDecorLevelInspiration
{
    /// <summary>The running level counts for the event: its controller exists and can give awards in the current level.</summary>
    public static bool CountsForEvent()
        => GameManager.Instance is { } game
           && ActivityManager.Instance?.GetController(ActivityType.TimeLimitedDecor, false) is { } controller
           && controller.IsCanGetAwardsInLevel(game.CurrLevelStatus);

    /// <summary>How many pieces of the start board are marked, 0 when the level does not count.</summary>
    public static int InitialCount() => CountsForEvent() ? TimeLimitedDecorActivityCommonConf.Instance.initialInspirationElemCount : 0;

    /// <summary>The chance that a new piece is marked, for the player's next level; 0 or less when the level does not count.</summary>
    public static float DropChance()
        => CountsForEvent() && GameManager.Instance?.User is { } user
            ? TimeLimitedDecorActivityCommonConf.Instance.GetInspirationDropProbability(user.CurrMaxLevel + 1)
            : -1f;
}
