using QDRuna.Utils;

namespace QDRuna.Activities;

/// <summary>The board game's record; it keeps the base archive value (no archive form of its own).</summary>
public sealed class BoardGameActivityUserModel : DiceGameUserModel
{
    readonly DiceGameConfig? _config;

    /// <summary>A record that follows <paramref name="config"/>, by default the variant's configuration.</summary>
    public BoardGameActivityUserModel(DiceGameConfig? config = null) => _config = config;

    public override DiceGameConfig Config => _config ?? BoardGameActivityConfig.Current;

    public override void AddRoll(BoardGameActivityRollSource source)
    {
        Enqueue(source);
        EventManager.ExecuteEvent(ADD_ROLL);
    }

    /// <summary>The board game tells the cap once: at the win that finds the count equal to it.</summary>
    protected override bool NoticeCapAt(int count) => count == Config.DailyLevelRollMax;
}
