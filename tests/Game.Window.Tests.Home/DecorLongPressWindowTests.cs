using System.Collections;
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>The shipped program on its map: a long press on a decor object without a skin id shows the cannot-change tip, once.</summary>
[Collection("Window")]
public class DecorLongPressWindowTests
{
    const string Decor = "EntrancePath";

    static GameManager Game => GameManager.Instance!;

    static string TipText => LangConfig.Current.GetLangByKey(MapEnviromentObject.CannotChangeTip);

    /// <summary>The tip views showing the text; a tip draws its text in three layers ("title", "title1", "title2").</summary>
    static int TipsShown(GComponent root)
    {
        int count = 0;
        for (int i = 0; i < root.NumChildren; i++)
        {
            if (root.GetChildAt(i) is not GComponent component) continue;
            if (component.GetChild("tip") is GComponent { } tip && tip.GetChild("title") is GTextField { Text: var text } && text == TipText) count++;
            else count += TipsShown(component);
        }
        return count;
    }

    /// <summary>A screen point on the decor where a press meets it first (no button, gate, person or animal in front), as the hit test finds it.</summary>
    static Vector2? PointOn(Component decor)
    {
        var centre = Camera.Main!.WorldToScreenPoint(decor.Transform.Position);
        for (int dy = -200; dy <= 200; dy += 10)
            for (int dx = -120; dx <= 120; dx += 10)
            {
                var point = new Vector2(centre.X + dx, centre.Y + dy);
                if (PointerRoad.HitAt(point) is { } ui && ui != GRoot.Inst && ui is not GComponent { Opaque: false }) continue;
                if (Platform.UI.Widgets.EventSystem.Current?.RaycastAt(point).GameObject is { } hit && hit.Transform.IsChildOf(decor.Transform))
                    return point;
            }
        return null;
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(60);
        var decor = MapManager.Current!.GetMapEnviromentObject(Decor)!;
        Assert.Equal("", decor.MapObjectItem!.skinId);
        var at = PointOn(decor);
        Assert.True(at.HasValue, "a point where a press meets the path first");
        yield return road.Drag(at!.Value, at.Value, 90);
        yield return road.Until("the cannot-change tip shows", () => TipsShown(GRoot.Inst) > 0, 60);
        Assert.Equal(1, TipsShown(GRoot.Inst));
    }

    [Fact]
    public void A_long_press_on_a_decor_without_a_skin_shows_the_cannot_change_tip_once() =>
        ShippedProgram.RunRoad("decor-long-press", Road, 3000);
}
