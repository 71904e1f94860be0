using System.Collections;
using Platform;
using QDRuna.Board;

namespace QDRuna.Level;

/// <summary>The level-end bonus show: the moves left become bombs that go off, then the won game ends.</summary>
public sealed partial class LevelController
{
    /// <summary>The longest the show may run before the game ends anyway, so a board that never settles cannot hold the player.</summary>
    public const double MaxBonusShowSeconds = 60;

    IEnumerator PlayBonusThenEnd()
    {
        var engine = Engine.Instance;
        if ((level?.id ?? 0) > 1) GamePanel.Instance?.SetOnClickSkip(true);
        yield return engine.ShowGrandFinalBoom();
        double waited = 0;
        while (JammingStep != JammingTimeStep.Ended && (engine.isRoundRunning || !engine.isStable) && waited < MaxBonusShowSeconds)
        {
            yield return null;
            waited += Time.DeltaTime;
        }
        if (JammingStep != JammingTimeStep.Ended && engine.isRoundRunning) SettleShowAtCap(engine);
        yield return EndAWinningGame(0);
    }

    /// <summary>The show ran its longest: the bonus is settled as a skip settles it, so nothing pays after the win is counted.</summary>
    void SettleShowAtCap(Engine engine)
    {
        Log.Warning($"[LevelController] The level-end bonus still ran after {MaxBonusShowSeconds} s; it is settled as a skip.");
        JammingStep = JammingTimeStep.Ended;
        engine.SkipLevel();
    }
}
