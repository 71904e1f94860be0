using System.Numerics;
using Platform;
using Platform.UI;
using Platform.UI.Widgets;

namespace Game.Tests.Gallery;

/// <summary>
/// What one press at a stage point reaches, asked the way the game's input asks: the toolkit stage's hit test (which
/// already leaves out what an engine-UI graphic drawn above covers), then the engine UI's rays over its canvases, the
/// toolkit's windows and the cameras' colliders, of which the topmost hit decides. A ray that ends on a toolkit
/// window reaches no engine-UI object.
/// </summary>
internal readonly record struct PressReach(GObject? Toolkit, GameObject? EngineHit, GameObject? EngineTaker)
{
    public override string ToString()
        => $"toolkit {(Toolkit == null ? "nothing" : PressProbe.PathOf(Toolkit))}, engine UI {(EngineHit == null ? "nothing" : PressProbe.PathOf(EngineHit))}";
}

internal static class PressProbe
{
    /// <summary>What a press at the stage point (pixels, y down) reaches now.</summary>
    public static PressReach At(Vector2 stage)
    {
        var toolkit = Stage.Inst.HitTest(stage);
        GameObject? hit = null, taker = null;
        if (EventSystem.Current is { } events)
        {
            var results = new List<RaycastResult>();
            events.RaycastAll(new PointerEventData { Position = new Vector2(stage.X, Runtime.Current.Screen.Height - stage.Y) }, results);
            if (results.FirstOrDefault(r => r.IsValid) is { IsValid: true } top && !top.Module!.RanksAsDrawn)
            {
                hit = top.GameObject;
                taker = ExecuteEvents.GetEventHandler<IPointerClickHandler>(hit) ?? ExecuteEvents.GetEventHandler<IPointerDownHandler>(hit);
            }
        }
        return new PressReach(toolkit, hit, taker);
    }

    public static bool IsWithin(GObject target, GObject container)
    {
        for (GObject? o = target; o != null; o = o.Parent)
            if (o == container) return true;
        return false;
    }

    public static bool IsWithin(GameObject target, GameObject container)
    {
        for (var t = target.Transform; t != null; t = t.Parent)
            if (t == container.Transform) return true;
        return false;
    }

    public static bool IsWithin(object target, object container) => (target, container) switch
    {
        (GObject t, GObject c) => IsWithin(t, c),
        (GameObject t, GameObject c) => IsWithin(t, c),
        _ => false,
    };

    public static string PathOf(GObject target)
    {
        var names = new List<string>();
        for (GObject? o = target; o != null && o is not GRoot; o = o.Parent) names.Add(o.Name.Length > 0 ? o.Name : o.GetType().Name);
        names.Reverse();
        return string.Join("/", names);
    }

    public static string PathOf(GameObject target)
    {
        var names = new List<string>();
        for (var t = target.Transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }
}
