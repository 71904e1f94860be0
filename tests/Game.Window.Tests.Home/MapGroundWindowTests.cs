using System.Collections;
using System.Drawing;
using System.Numerics;
using Game.Tests.Gallery;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The House map's life keeps to its ground: over two minutes of the map with its front garden built, no
/// townsperson, pedestrian or bird is drawn across the HUD's buttons or across the name sign by the gate, and none
/// stands on the house.
/// </summary>
[Collection("Window")]
public class MapGroundWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>What the renderers under an object draw, as one box on the stage (pixels, y down); none when nothing of it shows.</summary>
    static RectangleF? Drawn(GameObject target)
    {
        var renderers = target.GetComponentsInChildren<Renderer>().Where(r => r.Enabled && r.GameObject.ActiveInHierarchy && r is not TextRenderer).ToList();
        if (renderers.Count == 0 || Camera.Main is not { } camera) return null;
        float height = Runtime.Current.Screen.Height;
        float left = float.MaxValue, top = float.MaxValue, right = float.MinValue, bottom = float.MinValue;
        foreach (var bounds in renderers.Select(r => r.Bounds))
            foreach (var corner in new[] { bounds.Min, bounds.Max, new Vector3(bounds.Min.X, bounds.Max.Y, bounds.Min.Z), new Vector3(bounds.Max.X, bounds.Min.Y, bounds.Min.Z) })
            {
                var at = camera.WorldToScreenPoint(corner);
                (left, top, right, bottom) = (Math.Min(left, at.X), Math.Min(top, height - at.Y), Math.Max(right, at.X), Math.Max(bottom, height - at.Y));
            }
        var box = RectangleF.FromLTRB(left, top, right, bottom);
        return box.Width > 1 && box.Height > 1 ? box : null;
    }

    /// <summary>The map's life that walks, runs or lands: townsfolk, pedestrians and birds, each by its name.</summary>
    static IEnumerable<(string Name, GameObject Body)> Life()
    {
        foreach (var walker in GameObject.FindObjectsOfType<MapNPCObject>()) yield return ("townsperson " + walker.GameObject.Name, walker.GameObject);
        foreach (var pedestrian in GameObject.FindObjectsOfType<PedestrianObject2D>()) yield return ("pedestrian " + pedestrian.GameObject.Name, pedestrian.GameObject);
        foreach (var bird in GameObject.FindObjectsOfType<MapBird>()) yield return ("bird " + bird.GameObject.Name, bird.GameObject);
        foreach (var bird in GameObject.FindObjectsOfType<MapBird3D>().Where(b => !b.IsInAir)) yield return ("bird " + bird.GameObject.Name, bird.GameObject);
    }

    /// <summary>The map HUD's buttons a player sees (along the bottom and down the right), where the map's life must not be seen.</summary>
    static List<(string Name, RectangleF Box)> HudButtons()
        => GameObject.FindObjectsOfType<MapUINormal>().SelectMany(hud => hud.GetComponentsInChildren<Button>())
            .Where(b => b.GameObject.ActiveInHierarchy && b.GameObject.GetComponent<RectTransform>() != null && Seen(b.GameObject))
            .Select(b => (b.GameObject.Name, ScreenScan.StageRect(b.GameObject.GetComponent<RectTransform>()!))).ToList();

    /// <summary>Whether a button draws a picture with some alpha, its fading groups included.</summary>
    static bool Seen(GameObject button)
        => button.GetComponentsInChildren<Image>().Any(image => image.Enabled && image.GameObject.ActiveInHierarchy && image.Color.A * GroupAlpha(image.GameObject) > 0.01f);

    static float GroupAlpha(GameObject target)
    {
        float alpha = 1;
        for (var t = target.Transform; t != null; t = t.Parent)
            if (t.GameObject.GetComponent<CanvasGroup>() is { Enabled: true } group) alpha *= group.Alpha;
        return alpha;
    }

    /// <summary>The front garden built: its path cleared (which puts up the sign with the player's name), its gate, flowers and mailbox.</summary>
    static readonly string[] Garden = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntrancePlantFlowers", "T_EntranceFixMailbox", "T_EntranceMeettheNeighbors"];

    /// <summary>
    /// Where the house stands in the map's world: across its picture, and from its front wall (where the porch meets
    /// it, the front door's line) up; the porch, its steps and the garden before it are ground.
    /// </summary>
    static (float Left, float Right, float Front)? House()
    {
        if (GameObject.Find("House")?.GetComponent<SpriteRenderer>() is not { } house || GameObject.Find("FrontDoor") is not { } door) return null;
        return (house.Bounds.Min.X, house.Bounds.Max.X, door.Transform.Position.Y);
    }

    static IEnumerator Road(PointerRoad road, HashSet<string> faults)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        foreach (var task in Garden) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        SharedRandom.InitState(5);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        var walkers = MapManager.Current!.GetComponentInChildren<MapNPCManager>()!;
        for (int watch = 0; watch < 720; watch++)
        {
            if (watch % 30 == 0) walkers.ForcRefresh();
            yield return road.Frames(10);
            var sign = GameObject.FindObjectsOfType<MapSign>().FirstOrDefault()?.CurrSkin is { } board ? Drawn(board) : null;
            if (sign == null) faults.Add("the name sign is not drawn");
            var house = House();
            var buttons = HudButtons();
            foreach (var (name, body) in Life())
            {
                if (Drawn(body) is not { } seen) continue;
                foreach (var (button, box) in buttons)
                    if (seen.IntersectsWith(box)) faults.Add($"{name} is drawn across the HUD's button {button}");
                if (sign is { } plate && seen.IntersectsWith(plate)) faults.Add($"{name} is drawn across the name sign");
                var feet = body.Transform.Position;
                if (house is { } at && feet.X > at.Left && feet.X < at.Right && feet.Y > at.Front) faults.Add($"{name} stands on the house");
            }
        }
        yield return road.Shot("map-ground", "after-two-minutes");
    }

    [Fact]
    public void The_maps_townsfolk_pedestrians_and_birds_keep_off_the_HUDs_buttons_the_name_sign_and_the_house()
    {
        var faults = new HashSet<string>();
        ShippedProgram.RunRoad("map-ground", road => Road(road, faults), 6000);
        Assert.True(faults.Count == 0, string.Join("\n", faults.Order()));
    }
}
