using System.Collections;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;

namespace Game.Tests.Window;

/// <summary>
/// The title in the shipped program, once its buttons have faded in: no button of the title covers one of the two
/// figures standing by the house, and a press on each figure's legs reaches no button, so the title stays.
/// </summary>
[Collection("Window")]
public class TitleFiguresWindowTests
{
    static readonly int TitleLayer = Platform.Physics.LayerMask.NameToLayer("Title");

    /// <summary>The title's figures with their screen rectangles (stage pixels, y down).</summary>
    static List<(string Name, Vector2 Min, Vector2 Max)> Figures()
    {
        var camera = GameObject.FindObjectsOfType<Camera>().Single(c => c.CullingMask == 1 << TitleLayer);
        float height = Runtime.Current.Screen.Height;
        return [.. GameObject.FindObjectsOfType<SkeletonRenderer>().Where(r => r.GameObject.Layer == TitleLayer).Select(r =>
        {
            var (a, b) = (camera.WorldToScreenPoint(r.Bounds.Min), camera.WorldToScreenPoint(r.Bounds.Max));
            return (r.GameObject.Name, new Vector2(Math.Min(a.X, b.X), height - Math.Max(a.Y, b.Y)), new Vector2(Math.Max(a.X, b.X), height - Math.Min(a.Y, b.Y)));
        })];
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Frames(30);
        var panel = CoverPanel.instance!.GetComponent<UIPanel>()!.Ui!;
        var buttons = PointerRoad.Descendants(panel).OfType<GButton>().Where(PointerRoad.DrawnOnScreen).ToList();
        var figures = Figures();
        seen.Add($"{figures.Count} figures");
        foreach (var (name, min, max) in figures)
            foreach (var button in buttons)
            {
                Vector2 lo = Vector2.Max(min, button.LocalToGlobal(Vector2.Zero)), hi = Vector2.Min(max, button.LocalToGlobal(new Vector2(button.Width, button.Height)));
                if (hi.X > lo.X && hi.Y > lo.Y) seen.Add($"{button.Name} covers {name}");
            }
        foreach (var (name, min, max) in figures)
        {
            var legs = new Vector2((min.X + max.X) / 2, Runtime.Current.Screen.Height - (min.Y + 0.85f * (max.Y - min.Y)));
            road.TapAt(legs, $"a press on the legs of {name}");
            yield return road.Frames(30);
            if (CoverPanel.instance is not { IsOpen: true }) seen.Add($"a press on the legs of {name} leaves the title");
        }
    }

    [Fact]
    public void No_button_of_the_title_covers_a_figure_and_a_press_on_a_figure_leaves_the_title_standing()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("title-figures", road => Road(road, seen), 1200);
        Assert.Equal(["2 figures"], seen);
    }
}
