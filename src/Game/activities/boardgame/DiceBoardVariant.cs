using QDRuna.Economy;

namespace QDRuna.Activities;

/// <summary>Where the two dice boards differ; the rules in <see cref="DiceBoard"/> read these rows and nothing else.</summary>
public sealed class DiceBoardVariant
{
    /// <summary>The board rolls by itself while rolls are queued (else the player taps the die).</summary>
    public required bool AutoRolls { get; init; }
    /// <summary>A group cell reports "3_1" always, instead of "3_1" lit and "3_0" unlit.</summary>
    public required bool GroupKeyAlwaysLit { get; init; }
    /// <summary>Pool added when the target is a lit group cell, from the per-roll and reactive amounts.</summary>
    public required Func<DiceGameConfig, int> LitGroupAddPool { get; init; }
    /// <summary>A paying group sets every cell's count to the new minimum (else counts carry over).</summary>
    public required bool GroupPaymentSetsCounts { get; init; }
    /// <summary>The roll policy names the random card.</summary>
    public required bool ForcesCards { get; init; }
    /// <summary>A card's extra throws are queued as rolls of source Random.</summary>
    public required bool AddThrowQueuesRolls { get; init; }
    /// <summary>A cutscene card closes the board so the controller plays it.</summary>
    public required bool CutsceneCardClosesBoard { get; init; }
    /// <summary>The step a landing ends in: None, or Prog for the lap bar.</summary>
    public required BoardGameActivtyStep LandingEndStep { get; init; }
    /// <summary>The token's cell is saved at every jump (else on arrival).</summary>
    public required bool WritesIndexEveryJump { get; init; }
    /// <summary>The first opening resolves the landing of cell 0.</summary>
    public required bool ResolvesFirstArrival { get; init; }
    /// <summary>Every value rolled is added to the record's cell sum (laps).</summary>
    public required bool SumsRolls { get; init; }
    /// <summary>
    /// The award window credits as it opens, so a saved award step resumes past it to the landing's end, and a
    /// credited card keeps no award in the record.
    /// </summary>
    public required bool CreditsOnce { get; init; }
    public required TrackGotSource AwardTrackSource { get; init; }

    public static readonly DiceBoardVariant BoardGame = new()
    {
        AutoRolls = true,
        GroupKeyAlwaysLit = false,
        LitGroupAddPool = config => config.PerRollAddPool + config.ReactiveGroupGridAddPool,
        GroupPaymentSetsCounts = false,
        ForcesCards = true,
        AddThrowQueuesRolls = false,
        CutsceneCardClosesBoard = true,
        LandingEndStep = BoardGameActivtyStep.None,
        WritesIndexEveryJump = false,
        ResolvesFirstArrival = true,
        SumsRolls = false,
        CreditsOnce = false,
        AwardTrackSource = TrackGotSource.BoardGameActivity,
    };

    public static readonly DiceBoardVariant MiniTraveler = new()
    {
        AutoRolls = false,
        GroupKeyAlwaysLit = true,
        LitGroupAddPool = config => 2 * config.PerRollAddPool,
        GroupPaymentSetsCounts = true,
        ForcesCards = false,
        AddThrowQueuesRolls = true,
        CutsceneCardClosesBoard = false,
        LandingEndStep = BoardGameActivtyStep.Prog,
        WritesIndexEveryJump = true,
        ResolvesFirstArrival = false,
        SumsRolls = true,
        CreditsOnce = true,
        AwardTrackSource = TrackGotSource.MiniTravelerActivity,
    };
}
