using System.Collections;
using System.Numerics;
using LevelEditor;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// A won level's star flies into the success panel's counter and glows there; back on the map, and in the editor
/// opened from it, no effect of the level or of that flight is left drawn over the screen.
/// </summary>
[Collection("Window")]
public class WonLevelEffectsWindowTests
{
    /// <summary>The effects drawn in the interface's layer that no toolkit object hosts any more: they would stand on every screen.</summary>
    static List<string> LooseEffects() =>
        [.. GameObject.FindObjectsOfType<ParticleSystem>()
            .Where(p => p.GameObject.Layer == UIOverlay.Layer && !Hosted(p.Transform))
            .Select(p => $"{Root(p.Transform).GameObject.Name}/{p.GameObject.Name}")];

    static bool Hosted(Transform t)
    {
        for (var at = t; at != null; at = at.Parent)
            if (at.GameObject.Name == "GoWrapper") return true;
        return false;
    }

    static Transform Root(Transform t)
    {
        while (t.Parent != null) t = t.Parent;
        return t;
    }

    static IEnumerator Road(PointerRoad road)
    {
        yield return DevelopmentRoad.ToTheMapPastTheTutorials(road, () => MapHud.Free);
        yield return DevelopmentRoad.PlayLevel(road, 3);
        DevelopmentRoad.WinTheLevel();
        yield return road.Until("the success panel takes a tap", () => SucceedPanel.instance is { TapReady: true }, 3000);
        for (int tap = 0; tap < 6 && SucceedPanel.instance != null; tap++)
        {
            road.TapAt(new Vector2(Runtime.Current.Screen.Width / 2f, Runtime.Current.Screen.Height * 0.8f));
            yield return road.Frames(40);
        }
        yield return ShippedProgram.ContinueThroughPopups(road, "the map again", () => MapHud.Free);
        yield return road.Frames(60);
        yield return road.Shot("won-level-effects", "map");
        if (LooseEffects() is { Count: > 0 } onMap) throw new PointerRoad.RoadStop("left over the map: " + string.Join(", ", onMap));

        yield return road.Key(LevelEditorKey.OpenKey);
        yield return road.Until("F9 opens the editor", () => LevelEditorController.current is { isReady: true, mainUI: not null } && !GameManager.Instance!.HasLoadingScene, 3000);
        yield return road.Frames(20);
        yield return road.Shot("won-level-effects", "editor");
        if (LooseEffects() is { Count: > 0 } inEditor) throw new PointerRoad.RoadStop("left over the editor: " + string.Join(", ", inEditor));
    }

    [Fact]
    public void After_a_won_level_neither_the_map_nor_the_editor_shows_an_effect_of_it()
        => ShippedProgram.RunRoad("won-level-effects", Road, 9000, switches: ["--dev"]);
}
