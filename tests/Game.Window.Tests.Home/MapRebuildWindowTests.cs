using System.Collections;
using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The House map with its entrance and living room finished, built afresh in place (a language change through the
/// settings): every map object, look and drawn part a cold start shows is there again, and a picture bubble shows
/// its picture.
/// </summary>
[Collection("Window")]
public class MapRebuildWindowTests
{
    static readonly string[] FinishedAreas = ["Entrance", "LivingRoom"];

    static GameManager Game => GameManager.Instance!;

    static bool HudReady => Game.isMapScene && NewLoadingPanel.Instance == null && KelEnvController.Current is { Status: KelEnvStatus.Normal }
        && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false } && FairyUIManager.currOpingWindow.Count == 0
        && !PopupPanelManager.HasPopupOnScreen();

    static T? Open<T>() where T : FairyWindonBase => FairyUIManager.currOpingWindow.OfType<T>().FirstOrDefault(w => w.IsShowing);

    /// <summary>What the map shows, one line per map object and environment object: shown or not, its look and the renderers that draw it.</summary>
    static SortedSet<string> Snapshot()
    {
        var map = MapManager.Current!;
        var lines = new SortedSet<string>(StringComparer.Ordinal);
        foreach (var (id, obj) in map.Environments)
            lines.Add($"env {id}: {(obj.GameObject.ActiveInHierarchy ? "shown" : "hidden")} skin {obj.CurrentSkinIndex} drawn {Drawn(obj.GameObject)}");
        foreach (var (id, obj) in map.MapObjects)
            lines.Add($"obj {id}: {(obj.GameObject.ActiveInHierarchy ? "shown" : "hidden")} drawn {Drawn(obj.GameObject)}");
        return lines;
    }

    /// <summary>The renderers that draw the object itself: a passing effect on it (a greeting's sparkles) comes and goes with the map's life.</summary>
    static int Drawn(GameObject root) => root.GetComponentsInChildren<Renderer>().Count(r => r.Enabled && r is not ParticleSystem);

    static IEnumerator ToTheMap(PointerRoad road, bool finish)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        if (finish)
        {
            FirstMinutes.MarkMet(Game.User!);
            foreach (var area in FinishedAreas) MapUINormal.FinishAreaTasks(Game.User!, area);
        }
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => HudReady);
        yield return road.Frames(120);
    }

    static IEnumerator ChangeLanguage(PointerRoad road, string language)
    {
        yield return road.Tap(UserInfoWindow.Instance!.btnSettings!);
        yield return road.Until("the settings window opens", () => Open<NewSettingsWindow>() != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Open<NewSettingsWindow>()!.btnLanguage!);
        yield return road.Until("the language window opens", () => Open<SettingLanguageWindow>() != null, 120);
        yield return road.Frames(40);
        yield return road.Tap(Open<SettingLanguageWindow>()!.languageBtnList.Single(b => b.Title == language));
        yield return road.Until("the map is built afresh", () => NewLoadingPanel.Instance != null || !Game.isMapScene, 300);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map again with its buttons", () => HudReady);
        yield return road.Frames(120);
    }

    /// <summary>The save: the rooms finished at the title; the next start downloads what they show before the map.</summary>
    static IEnumerator Prepare(PointerRoad road) => ToTheMap(road, true);

    /// <summary>A picture bubble over the main character: its component shown with a live picture in its loader.</summary>
    static IEnumerator PictureBubble(PointerRoad road, List<string> pictures)
    {
        var main = MapManager.Current!.GetMapCharactorObject(RoleBubbleManage.MainCharacter)!;
        RoleBubbleManage.Instance!.ShowImageBubble(RoleBubbleManage.MainCharacter, main.Transform, 0, 5, "star", 0);
        yield return road.Frames(30);
        var bubble = (RoleImageBubble)RoleBubbleManage.Instance.dicBubble[RoleBubbleManage.MainCharacter + RoleBubbleManage.ImageKeySuffix];
        pictures.Add(bubble.load3D?.Content is { GameObject.IsDestroyed: false } picture && picture.Bounds != null ? "picture" : "empty");
    }

    static IEnumerator ColdThenRebuilt(PointerRoad road, List<SortedSet<string>> seen, List<string> pictures)
    {
        yield return ToTheMap(road, false);
        seen.Add(Snapshot());
        yield return PictureBubble(road, pictures);
        yield return road.Shot("map-rebuild", "cold");
        yield return ChangeLanguage(road, "Português");
        seen.Add(Snapshot());
        yield return PictureBubble(road, pictures);
        yield return road.Shot("map-rebuild", "rebuilt");
    }

    [Fact]
    public void A_language_change_rebuilds_the_map_with_every_object_look_and_picture_of_a_cold_start()
    {
        var seen = new List<SortedSet<string>>();
        var pictures = new List<string>();
        var data = ShippedProgram.RunRoad("map-rebuild-first", Prepare, 4000);
        ShippedProgram.RunRoad("map-rebuild", road => ColdThenRebuilt(road, seen, pictures), 6000, runtime => DataFolder.CarryOver(data, runtime));
        Assert.Equal(["picture", "picture"], pictures);
        var (cold, rebuilt) = (seen[0], seen[1]);
        Assert.True(cold.SetEquals(rebuilt), "cold start only:\n  " + string.Join("\n  ", cold.Except(rebuilt))
            + "\nrebuild only:\n  " + string.Join("\n  ", rebuilt.Except(cold)));
    }
}
