using System.Collections;
using System.Numerics;
using Platform.UI;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>
/// The dialogue's stage as the player sees it at rest: the band between the letterbox bars, which the side backdrops'
/// pictures must cover from edge to edge, so that no live map and no bar shows between the two halves.
/// </summary>
internal static class DialogueStage
{
    static GComponent Ui(DialoguePanel panel) => panel.GetComponent<UIPanel>()!.Ui!;

    /// <summary>The backdrops stand still: none of them moves.</summary>
    public static bool AtRest(DialoguePanel panel)
        => Backdrops(panel).All(b => !GTween.IsTweening(b)) && DialoguePanel.instance?.zheZhaoIsOpen == true;

    static IEnumerable<GObject> Backdrops(DialoguePanel panel)
        => new[] { "LBgImg", "RBgImg", "LBgSpine", "RBgSpine" }.Select(n => Ui(panel).GetChild(n)).OfType<GObject>();

    /// <summary>Frames the backdrops stand still before they count as at rest: longer than the pause between one leaving and the next entering.</summary>
    const int StillFrames = 15;

    /// <summary>Waits until the backdrops stand still, then stops the road when a column of the stage shows none of them.</summary>
    public static IEnumerator CheckCovered(PointerRoad road, string where)
    {
        int still = 0;
        yield return road.Until($"{where}: the dialogue's backdrops come to rest",
            () => (still = DialoguePanel.instance is { } p && AtRest(p) ? still + 1 : 0) >= StillFrames, 180);
        if (Uncovered(DialoguePanel.instance!) is { } gap) throw new PointerRoad.RoadStop($"{where}: {gap}");
    }

    /// <summary>What of the stage no backdrop covers, in screen-surface units; none when the backdrops meet and fill it.</summary>
    public static string? Uncovered(DialoguePanel panel)
    {
        var ui = Ui(panel);
        float top = Edge(ui.GetChild("zheTop"), bottom: true) ?? 0, bottom = Edge(ui.GetChildByPath("barBottom/zheBottom"), bottom: false) ?? GRoot.Inst.Height;
        var spans = new List<(float From, float To)>();
        foreach (var backdrop in Backdrops(panel))
            if (Shown(backdrop) is var (min, max) && min.Y <= top + 0.5f && max.Y >= bottom - 0.5f) spans.Add((min.X, max.X));
        float width = GRoot.Inst.Width, reached = 0;
        var gaps = new List<string>();
        foreach (var (from, to) in spans.OrderBy(s => s.From))
        {
            if (from > reached + 1) gaps.Add($"{reached:0}–{from:0}");
            reached = Math.Max(reached, to);
        }
        if (reached < width - 1) gaps.Add($"{reached:0}–{width:0}");
        return gaps.Count == 0 ? null : $"no backdrop covers x {string.Join(", ", gaps)} of the stage {width:0} wide between y {top:0} and {bottom:0}";
    }

    static float? Edge(GObject? bar, bool bottom) => bar is { IsDisplayed: true } ? bar.LocalToRoot(new Vector2(0, bottom ? bar.Height : 0)).Y : null;

    /// <summary>Where a backdrop's picture is drawn on the stage; none when it shows nothing.</summary>
    static (Vector2 Min, Vector2 Max)? Shown(GObject backdrop)
    {
        if (!backdrop.IsDisplayed) return null;
        var box = backdrop switch
        {
            GLoader3D skeleton => skeleton.ShownBox,
            GLoader picture => picture.ShownBox,
            _ => null,
        };
        return box is var (min, max) ? (backdrop.LocalToRoot(min), backdrop.LocalToRoot(max)) : null;
    }
}
