using System.Collections;
using System.Numerics;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Home;
using QDRuna.UI;
using TaskStatus = QDRuna.Home.TaskStatus;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program in the development profile with the front garden open: the sign shows the player's name
/// centred on its plate, a name as long as a player can give shrunk to fit it,
/// a tapped lamppost lights up and goes out by itself, the characters draw by the tags over them, and once the
/// parrot stands are given the parrot sits on its perch, plays its scenes and flies to the castle when it is tapped.
/// </summary>
[Collection("Window")]
public class GardenDecorWindowTests
{
    const string Shots = "garden-decor";
    static readonly string[] OpenTasks = ["T_EntranceCleanPath", "T_LivingRoomFixSofa"];

    static GameManager Game => GameManager.Instance!;

    static TestWindow? Tests => FairyUIManager.currOpingWindow.OfType<TestWindow>().FirstOrDefault(w => w.IsShowing);

    static MapEnviromentObject Decor(string id) => MapManager.Current!.GetMapEnviromentObject(id)!;

    /// <summary>The default name, and one of the longest a player can give (twelve of the widest letter).</summary>
    static readonly string[] SignNames = ["Ellie", new('W', 12)];

    /// <summary>How the sign's name leaves its plate or its middle; none when it stands inside the plate, centred on it.</summary>
    static string? NameOffPlate(MapSign sign)
    {
        var name = sign.signText!.Bounds;
        var plate = sign.CurrSkin!.GetComponentInChildren<SkeletonRenderer>()!.Bounds;
        if (name.Min.X < plate.Min.X || name.Max.X > plate.Max.X || name.Min.Y < plate.Min.Y || name.Max.Y > plate.Max.Y)
            return $"the name {name.Min.X:0.00}..{name.Max.X:0.00} × {name.Min.Y:0.00}..{name.Max.Y:0.00} leaves the plate {plate.Min.X:0.00}..{plate.Max.X:0.00} × {plate.Min.Y:0.00}..{plate.Max.Y:0.00}";
        return Math.Abs(name.Center.X - plate.Center.X) > plate.Size.X * 0.02f ? $"the name's middle {name.Center.X:0.00} is off the plate's {plate.Center.X:0.00}" : null;
    }

    /// <summary>A tap on a decor, lifted above its base (the lamppost's, above the feet of characters passing by).</summary>
    static IEnumerator TapDecor(PointerRoad road, string id, float lift)
    {
        var screen = Camera.Main!.WorldToScreenPoint(Decor(id).Transform.Position + new Vector3(0, lift, 0));
        road.TapAt(new Vector2(screen.X, screen.Y));
        yield return road.Frames(3);
    }

    static IEnumerator Road(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        foreach (var task in OpenTasks) Game.User!.GetTaskInfo(task).SetStatus(TaskStatus.Finish, false);
        Game.User!.SetObjectName("C1", "Wren", false);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(60);

        var sign = (MapSign)Decor("EntranceNameSign");
        seen.Add($"sign {sign.signText!.Text} {sign.signText.GameObject.ActiveInHierarchy}");
        foreach (var name in SignNames)
        {
            Game.User!.SetObjectName("C1", name, false);
            yield return road.Frames(2);
            if (NameOffPlate(sign) is { } fault) seen.Add($"sign {name}: {fault}");
            yield return road.Shot(Shots, "sign-" + name.Length);
        }
        Game.User!.SetObjectName("C1", "Wren", false);

        var lamp = (MapSwitchObject)Decor("EntranceLamppost");
        yield return TapDecor(road, "EntranceLamppost", 0.5f);
        seen.Add("lamp " + lamp.CurrentSwitchAnim);
        yield return road.Until("the lamp is on", () => lamp.CurrentSwitchAnim == "OnStill", 120);
        yield return road.Shot(Shots, "lamp-on");
        yield return road.Until("the lamp goes out by itself", () => lamp.CurrentSwitchAnim == "OffStill", 600);
        seen.Add("lamp " + lamp.CurrentSwitchAnim);

        var walkers = Platform.GameObject.FindObjectsOfType<CharacterMovement>();
        seen.Add("orders " + walkers.All(w => w.GetComponent<SortingGroup>()?.SortingOrder == w.CurrOrder()) + " " + (walkers.Length > 0));

        yield return road.Tap(MainWindow.Instance!.btnTest!);
        yield return road.Until("the test window opens", () => Tests != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Tests!.btnParrotStands!);
        yield return road.Until("the test window closes", () => MapHud.Free, 300);
        var parrot = MapParrot.instance!;
        var perch = Decor("EntranceParrotPerch").GetComponent<MapParrotStandObj>()!;
        seen.Add($"parrot {parrot.parrotObj!.ActiveSelf} {parrot.standEnum} {Vector3.Distance(parrot.Transform.Position, perch.StandPoint!.Position) < 1e-3f}");
        yield return road.Until("the parrot plays a scene of its own", () => parrot.OwnCutscene != null, 900);
        seen.Add("scene " + parrot.State);
        yield return road.Shot(Shots, "parrot-on-perch");

        yield return TapDecor(road, "EntranceParrotCastle", 0);
        yield return road.Frames(2);
        seen.Add($"flying {parrot.IsInAir} {parrot.standEnum}");
        yield return road.Frames(60);
        yield return road.Shot(Shots, "parrot-flying");
        var castle = Decor("EntranceParrotCastle").GetComponent<MapParrotStandObj>()!;
        yield return road.Until("the parrot lands on the castle", () => !parrot.IsInAir, 400);
        seen.Add($"landed {Vector3.Distance(parrot.Transform.Position, castle.StandPoint!.Position) < 1e-3f}");
        yield return road.Shot(Shots, "parrot-on-castle");
    }

    [Fact]
    public void The_garden_decor_behaves_and_the_parrot_flies_between_its_stands()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad(Shots, road => Road(road, seen), 6000, switches: ["--dev"]);
        Assert.Equal(["sign Wren True", "lamp OffToOn", "lamp OffStill", "orders True True", "parrot True ParrotPerch True",
            seen[5], "flying True ParrotCastle", "landed True"], seen);
        Assert.Contains(seen[5], new[] { "scene IdleCutscene", "scene SpecialCutscene" });
    }
}
