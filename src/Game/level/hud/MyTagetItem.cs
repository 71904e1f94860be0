using Platform;
using Platform.UI;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// One goal entry of the game panel on a goal label: the goal's picture or skeletal icon, the number still needed
/// (never below 0) and the tick with its sound once the goal is reached; each collect sparkles behind a short cool-down.
/// </summary>
public sealed class MyTagetItem
{
    const string CollectEffectPath = "FGUI/UIIEffect/qizi_shouji";
    const float CollectEffectTime = 0.75f;

    readonly TargetModel _target;
    readonly GComponent _comp;
    readonly GLabel _goal;
    readonly GLoader? picItem;
    readonly GLoader3D? load3D;
    readonly GTextField? title;
    readonly GObject? gou;
    readonly GObject? effectPoint;
    readonly Transition? nike;
    readonly float _showColdTime = 0.1f;
    double _time;
    public TargetType targetType;

    public MyTagetItem(GLabel goal, TargetModel target, GComponent comp)
    {
        _goal = goal;
        _target = target;
        _comp = comp;
        picItem = FGUIUtils.GetGLoader(goal, "picItem");
        load3D = FGUIUtils.GetGLoader3D(goal, "load3D");
        title = FGUIUtils.GetGTextField(goal, "title");
        gou = FGUIUtils.GetGObject(goal, "picYes");
        effectPoint = FGUIUtils.GetGObject(goal, "effect");
        nike = goal.GetTransition("nike");
        goal.Visible = true;
        _time = _showColdTime + 1;
        InitView();
    }

    /// <summary>The number the entry shows.</summary>
    public int Shown => int.TryParse(title?.Text, out var n) ? n : 0;

    public bool TickShown => gou?.Visible == true;

    public void InitView()
    {
        targetType = GoalPicture.Show(picItem, load3D, _target);
        int remaining = Math.Max(0, _target.numReq - _target.numElim);
        _target.numForUIShow += remaining;
        FGUIUtils.SetText(title, string.Format("{0}", remaining));
        FGUIUtils.SetVisible(gou, false);
    }

    /// <summary>The goal changed by <paramref name="changeValue"/> (negative when pieces are collected).</summary>
    public void UpdateDate(int changeValue)
    {
        _target.numForUIShow += changeValue;
        int shown = Math.Max(0, Shown + changeValue);
        FGUIUtils.SetText(title, string.Format("{0}", shown));
        ShowCollectEffect();
        if (shown > 0 || TickShown) return;
        SoundManager.Instance?.CollectionComplete();
        FGUIUtils.SetVisible(title, false);
        FGUIUtils.SetVisible(gou, true);
        nike?.Play();
    }

    /// <summary>Advances the collect effect's cool-down by the frame time.</summary>
    public void Tick(double deltaTime) => _time += deltaTime;

    void ShowCollectEffect()
    {
        if (_time <= _showColdTime) return;
        _time = 0;
        var effect = AssetUtility.InstantiatePrefab(CollectEffectPath);
        if (effect == null) return;
        var graph = new GGraph();
        graph.SetXY(effectPoint?.X ?? 0, effectPoint?.Y ?? 0);
        graph.SetNativeObject(new GoWrapper(effect));
        _goal.AddChild(graph);
        Timers.Inst.Add(CollectEffectTime, 1, _ =>
        {
            graph.Dispose();
            EngineObject.Destroy(effect);
        });
    }

    public void ShowItem() => _goal.Visible = true;

    public void HideItem() => _goal.Visible = false;

    public GLabel GetLabel() => _goal;
}
