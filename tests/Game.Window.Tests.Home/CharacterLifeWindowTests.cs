/*
 * Drives the shipped program as a player would, from the title screen to the house map, and checks
 * the characters' behaviour by waiting for it. The test method empties the shared `started` list
 * and hands `Road` to `ShippedProgram.RunRoad`. `Road` registers `OnStarted`, which records
 * cutscenes by name and start type as they begin, and its later waits search that record.
 * `TeaBreak`, `OnScreen` and `TapReaches` read the live map instead, so they answer for the frame
 * in which they are asked.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Cutscenes;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program back on the map after a won level: the characters greet the player with a feedback scene, C1
/// takes its tea break with the cup and a thought bubble and walks on, and a tap on the dog plays the dog's feedback
/// scene.
/// </summary>
[Collection("Window")]
public class CharacterLifeWindowTests
{
    static readonly string[] OpenTasks = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors"];

    static GameManager Game => GameManager.Instance!;

    /// <summary>
    /// Static, so entries would outlive a run; the test clears it before the road starts.
    /// </summary>
    static readonly List<(string Name, CutsceneStartType Type)> started = [];

    static void OnStarted(Cutscene cutscene, CutsceneStartType type) => started.Add((cutscene.GameObject.Name, type));

    static MapRoleObject? Role(string id) => MapManager.Current?.GetMapCharactorObject(id);

    /// <summary>
    /// Pose, cup and open thought bubble must hold in the same frame. A missing role, cup or bubble
    /// fails its pattern and gives false, so the wait can poll this before the map has loaded.
    /// </summary>
    static bool TeaBreak => Role("C1") is { pointAnimState: RoleBase.PointAnimState.LoopAction, loopItem.mActions: "Sit", loopType: 0 } c1
        && c1.Transform.Find("Figure/HoldItems/Cup") is { GameObject.ActiveSelf: true }
        && RoleBubbleManage.Instance?.dicBubble.GetValueOrDefault("C1" + RoleBubbleManage.ImageKeySuffix) is { IsOpen: true };

    /// <summary>
    /// Takes a point 0.4 above the character's position and gives null near the edges: within 40 of
    /// the sides or 200 of the top or bottom. On a screen 1080 wide, X must lie strictly between 40
    /// and 1040.
    /// </summary>
    static Vector2? OnScreen(MapRoleObject role)
    {
        var screen = Camera.Main!.WorldToScreenPoint(role.Transform.Position + new Vector3(0, 0.4f, 0));
        var size = Platform.Runtime.Current.Screen;
        return screen.X > 40 && screen.X < size.Width - 40 && screen.Y > 200 && screen.Y < size.Height - 200 ? new Vector2(screen.X, screen.Y) : null;
    }

    /// <summary>Whether a tap on the character's screen point reaches it first (no door or room in front of it), as the map's hit test finds it.</summary>
    static bool TapReaches(MapRoleObject role)
    {
        if (OnScreen(role) is not { } screen) return false;
        var camera = Camera.Main!;
        var origin = camera.ScreenToWorldPoint(new Vector3(screen, 0));
        // The nearest hit is picked by distance, so the order of the array does not matter. The
        // length check has to come first, because an empty array has no nearest hit to read.
        var hits = Platform.Physics.Physics.RaycastAll(new Platform.Physics.Ray(origin, camera.Transform.Forward), float.PositiveInfinity, camera.CullingMask);
        return hits.Length > 0 && hits.MinBy(hit => hit.Distance).GameObject == role.GameObject;
    }

    static IEnumerator Road(PointerRoad road)
    {
        EventManager.RegisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnStarted);
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        // A fixed seed starts the shared generator from the same state in each run, before the map
        // is entered.
        SharedRandom.InitState(5);
        foreach (var task in OpenTasks) Game.User!.GetTaskInfo(task).SetStatus(QDRuna.Home.TaskStatus.Finish, false);
        // With Fail set first, Pass is assigned over a different value whatever the result was
        // before.
        Game.GameResult = GameResult.Fail;
        Game.GameResult = GameResult.Pass;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        // Searches the record rather than what is playing now, so a greeting that began while the
        // popups were being closed still counts.
        yield return road.Until("the won level's greeting plays", () => started.Contains(("Feedback_Win_Cheer", CutsceneStartType.MapNext)), 900);

        yield return road.Until("C1 sits with the cup and a thought bubble", () => TeaBreak, 4000);
        yield return road.Shot("character-life", "tea-break");
        yield return road.Until("C1 gets up and goes on", () => Role("C1") is { roleState: RoleState.Move }, 1500);

        // Both conditions are polled together, so the tap comes when the dog is reachable and no
        // feedback scene is running. A true `TapReaches` also means `OnScreen` gave a point, which
        // the tap relies on when it unwraps the value.
        yield return road.Until("the dog shows on screen with nothing in front", () => Role("C9") is { } dog && TapReaches(dog)
            && CutsceneManager.Current?.Get(CutsceneStartType.Feedback) == null, 1500);
        road.TapAt(OnScreen(Role("C9")!)!.Value);
        // Matches the start of the name, so whichever of the dog's scenes is chosen will do, but
        // only if it was started as feedback.
        yield return road.Until("the dog's feedback plays", () => started.Exists(s => s.Name.StartsWith("Feedback_Dog_", StringComparison.Ordinal) && s.Type == CutsceneStartType.Feedback), 30);
        yield return road.Shot("character-life", "dog");
        EventManager.UnregisterEvent<Cutscene, CutsceneStartType>(CutsceneManager.CutsceneStartEvent, OnStarted);
    }

    [Fact]
    public void After_a_won_level_the_characters_greet_c1_takes_a_tea_break_and_a_tapped_dog_answers()
    {
        started.Clear();
        ShippedProgram.RunRoad("character-life", Road, 9000);
    }
}
