using System.Collections;
using Platform;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

/// <summary>The shipped program in the release profile: the map's chapter button opens the chapter list, and its close takes it away.</summary>
[Collection("Window")]
public class MapChapterRoadWindowTests
{
    static GameManager Game => GameManager.Instance!;

    static MapChapterPopup? List => GameObject.FindObjectOfType<MapChapterPopup>() is { } popup && popup.GameObject.ActiveInHierarchy ? popup : null;

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        FirstMinutes.MarkMet(Game.User!);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free && MapUINormal.Instance is { } bar && !bar.IsShowAnimation());
        yield return road.Frames(30);
        yield return road.Tap((RectTransform)MapUINormal.Instance!.buttonMapChapters!.Transform);
        yield return road.Until("the chapter list opens", () => List is { } list && !list.IsShowingOrHiding(), 300);
        yield return road.Shot("map-chapters", "list");
        yield return ShippedProgram.ClosePopup(road);
        yield return road.Until("the map is free again", () => List == null && MapHud.Free, 300);
    }

    [Fact]
    public void The_maps_chapter_button_opens_the_chapter_list()
        => ShippedProgram.RunRoad("map-chapters", Road, 3000);
}
