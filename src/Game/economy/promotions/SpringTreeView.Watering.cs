using Platform;
using QDRuna.Actions;
using QDRuna.UI;
using QDRuna.Utils;

namespace QDRuna.Economy;

/// <summary>
/// The watering: the bar runs at one full bar per second while the count steps up evenly and the glow runs along
/// it; the tree plays its watered animation, or grows one stage after the other starting 1.0 s after the pour.
/// </summary>
public sealed partial class SpringTreeView
{
    public const double FirstGrowDelay = 1.0;

    /// <summary>A running bar: the fill it heads for, and the count stepping from begin to end at an even interval.</summary>
    sealed class BarRun
    {
        public float target;
        public int begin, end, need;
        public double interval, clock;
        public bool filling = true;
    }

    BarRun? _bar;
    readonly List<string> _growUpAnims = [];

    /// <summary>The bar is still running or its count still stepping.</summary>
    public bool BarRunning => _bar != null;

    /// <summary>Pours water through the tree controller and animates the pour; a refused pour only logs.</summary>
    public void PlayWaterAnim(int waterNum)
    {
        var tree = Tree;
        int before = tree?.waterCount ?? 0;
        var result = Trees?.WaterTree(_treeType, waterNum) ?? WaterTreeResult.Fail;
        if (result != WaterTreeResult.Success || tree == null)
        {
            QDDebug.LogErrorFormat("[SpringTreeView]浇水失败，treeType : {0}, result : {1}, waterNum : {2}!", _treeType, result, waterNum);
            return;
        }
        EventManager.ExecuteEvent(SpringTreeMapController.WATER_TREE_EVENT);
        PlayProgressAnim(tree, before);
        var config = tree.treeConfItem;
        int last = config?.GetPeriodByWaterNum(before) ?? 0;
        int now = config?.GetPeriodByWaterNum(before + waterNum) ?? 0;
        PlayTreeAnim(tree, last, now);
    }

    /// <summary>The planting's first drop: the bar from 0 to 1 water.</summary>
    public void PlayAddOneWaterAnim()
    {
        if (Tree is { } tree) RunBar(0, 1, Need(tree));
    }

    public void PlayProgressAnim(SpringTreeInfo tree, int lastWaterNum) => RunBar(lastWaterNum, tree.waterCount, Need(tree));

    void RunBar(int begin, int end, int need)
    {
        if (need <= 0 || end <= begin) return;
        SetFill((float)begin / need);
        double duration = (double)(end - begin) / need;
        _bar = new BarRun { target = (float)end / need, begin = begin, end = end, need = need, interval = duration / (end - begin) };
        _progressEffect?.GameObject.SetActive(true);
        PlayProgressEffectAnim((float)duration);
        PlaceGlow();
    }

    /// <summary>One frame of the bar: the fill grows by the frame time until it reaches its target; the count steps on its own clock.</summary>
    void StepWatering(double dt)
    {
        if (_bar is not { } bar) return;
        if (bar.filling)
        {
            if (_fill >= bar.target) bar.filling = false;
            else
            {
                SetFill(Math.Min(bar.target, _fill + (float)dt));
                PlaceGlow();
            }
        }
        bar.clock += dt;
        while (bar.begin < bar.end && bar.clock >= bar.interval - 1e-9)
        {
            bar.clock -= bar.interval;
            bar.begin++;
            SetCount(bar.begin, bar.need);
        }
        if (!bar.filling && bar.begin >= bar.end) _bar = null;
    }

    void PlaceGlow()
    {
        if (_progressEffect == null || _progressEffectStartPos == null || _progressEffectEndPos == null) return;
        var start = _progressEffectStartPos.Position;
        _progressEffect.Transform.Position = start + (_progressEffectEndPos.Position - start) * Math.Clamp(_fill, 0f, 1f);
    }

    /// <summary>"in", then "still" looping while the run lasts longer than "in" and "out" together, then "out".</summary>
    public void PlayProgressEffectAnim(float duration)
    {
        if (_progressEffect is not { } glow) return;
        var target = glow.GameObject;
        target.StopAllActions();
        float a = glow.GetAnimationDuration(GlowIn), b = glow.GetAnimationDuration(GlowOut);
        var steps = new List<QDFiniteTimeAction> { new QDCallFunc(() => target.ShowSpineAnim(GlowIn, false)), new QDDelayTime(a) };
        if (duration > a + b)
        {
            steps.Add(new QDCallFunc(() => target.ShowSpineAnim(GlowStill, true)));
            steps.Add(new QDDelayTime(duration - b - a));
        }
        steps.Add(new QDCallFunc(() => target.ShowSpineAnim(GlowOut, false)));
        target.RunActions([.. steps]);
    }

    public void PlayTreeAnim(SpringTreeInfo tree, int lastPeriod, int newPeriod)
    {
        PlayWaterTreeFeadBackAnim(lastPeriod, newPeriod);
        PlayGrowUpAnim(tree, lastPeriod, newPeriod);
    }

    /// <summary>A pour that stays within its period: the pit in period 0, the tree's "jiaoshui_" animation above.</summary>
    public void PlayWaterTreeFeadBackAnim(int lastPeriod, int newPeriod)
    {
        if (lastPeriod != newPeriod) return;
        if (lastPeriod == 0) _soilPit?.GameObject.ShowSpineAnim(PitWatered, false);
        else _treeSpine?.GameObject.ShowSpineAnim(AnimWatered + (lastPeriod + 1), false);
    }

    /// <summary>One "shengzhang_" animation per period crossed: the first 1.0 s after the pour, each next when the previous has played.</summary>
    public void PlayGrowUpAnim(SpringTreeInfo tree, int lastPeriod, int newPeriod)
    {
        StopTimedActions();
        if (lastPeriod == newPeriod) return;
        for (int p = lastPeriod; p < newPeriod; p++) _growUpAnims.Add(AnimGrow + (p + 2));
        var steps = new List<QDFiniteTimeAction>();
        string? previous = null;
        foreach (var name in _growUpAnims)
        {
            steps.Add(new QDDelayTime(previous == null ? (float)FirstGrowDelay : _treeSpine?.GetAnimationDuration(previous) ?? 0f));
            steps.Add(new QDCallFunc(GrowStep));
            previous = name;
        }
        GameObject.RunActions([.. steps]);
    }

    void GrowStep()
    {
        if (_growUpAnims.Count == 0) return;
        _treeSpine?.GameObject.ShowSpineAnim(_growUpAnims[0], false);
        SoundManager.Instance?.PlaySound(GROWUP_SOUND_PATH, 0, 1);
        _growUpAnims.RemoveAt(0);
    }

    /// <summary>Stops the pending growing steps.</summary>
    void StopTimedActions()
    {
        GameObject.StopAllActions();
        _growUpAnims.Clear();
    }
}
