using Platform;
using Platform.UI;

namespace QDRuna.Level;

/// <summary>
/// The booster hint of the last moves: with one to five moves left and no touch for five seconds, one booster button
/// pulses a few times, chosen by what the player owns. Any touch lets the running pulse finish and stops the hint.
/// </summary>
public sealed partial class GamePanel
{
    /// <summary>A hint is running or due.</summary>
    public bool PromptPropsIsShow;
    /// <summary>Hints are given only with at most this many moves left.</summary>
    public int promptLevel = 5;
    /// <summary>Seconds without touching before a hint.</summary>
    public double PromptIntervalTime = 5;
    double _time;
    /// <summary>Play count limit of one hint.</summary>
    public int propTipsPlyNum = 3;
    int playNum;
    bool needStop;
    Platform.UI.TimerCallback? _updatePropTips;

    /// <summary>The hint's own draws (which slot when several fit); tests give a seeded source.</summary>
    public Random propTipsRandom = new();

    /// <summary>The slot the last hint pointed at (1 to 3), 0 before any.</summary>
    public int LastHintSlot { get; private set; }

    /// <summary>Hint plays so far, for tests and tools.</summary>
    public int HintPlays { get; private set; }

    Platform.UI.TimerCallback UpdatePropTipsCallback => _updatePropTips ??= UpdatePropTips;

    /// <summary>The moves display shows one to five moves: the hint's check runs every frame (once, however often registered).</summary>
    void RegisterPropTips()
    {
        if (!Timers.Inst.Exists(UpdatePropTipsCallback)) Timers.Inst.AddUpdate(UpdatePropTipsCallback);
    }

    /// <summary>The hint's per-frame check: counts idle time towards the next hint and stops on any touch.</summary>
    public void UpdatePropTips(object? obj)
    {
        if (level is not { } model)
        {
            Timers.Inst.Remove(UpdatePropTipsCallback);
            return;
        }
        if (!PromptPropsIsShow && model.moves >= 1 && model.moves <= promptLevel)
        {
            _time += Runtime.Current.Time.UnscaledDeltaTimeAsDouble;
            if (_time >= PromptIntervalTime - 1e-6)
            {
                _time = 0;
                AutoShowPropTips();
            }
        }
        var input = Runtime.Current.Input;
        if (input.GetMouseButton(0) || input.TouchCount > 0) CloseAllRecommendProp();
    }

    /// <summary>Picks the slot to hint from the three counts (-1 while locked) and plays its hint.</summary>
    public void AutoShowPropTips()
    {
        PromptPropsIsShow = true;
        if (propItemList.Count < 3) return;
        int spoon = propItemList[0].GetPropNum(), broom = propItemList[1].GetPropNum(), glove = propItemList[2].GetPropNum();
        int slot;
        if (spoon >= 1 && broom >= 1) slot = propTipsRandom.Next(1, 10) % 2 == 1 ? 2 : 1;
        else if (spoon >= 1) slot = 1;
        else if (broom >= 1) slot = 2;
        else if (spoon == 0 && broom == 0 && glove == 0) slot = propTipsRandom.Next(1, 4);
        else return;
        LastHintSlot = slot;
        RecommendProp(slot);
    }

    /// <summary>Plays the hint of slot <paramref name="i"/> once and again at its end, until the play limit or a stop.</summary>
    public void RecommendProp(int i)
    {
        if (playNum >= propTipsPlyNum || needStop)
        {
            playNum = 0;
            needStop = false;
            PromptPropsIsShow = false;
            return;
        }
        var list = HardLevelConfig.Instance.IsHardLevelType(level?.id ?? 0) ? hardEffectList : easyEffectList;
        if (i < 1 || i > list.Count || list[i - 1] is not { } hint) return;
        HintPlays++;
        hint.Play(() =>
        {
            RecommendProp(i);
            playNum++;
        });
    }

    /// <summary>
    /// Stops the hint: a play already running finishes, then no more follow; the check waits for the moves to
    /// change. The stop is kept only while a play runs, so that the next hint after an idle wait still plays.
    /// </summary>
    public void CloseAllRecommendProp()
    {
        PromptPropsIsShow = false;
        needStop = easyEffectList.Concat(hardEffectList).Any(hint => hint is { Playing: true });
        _time = 0;
        Timers.Inst.Remove(UpdatePropTipsCallback);
    }
}
