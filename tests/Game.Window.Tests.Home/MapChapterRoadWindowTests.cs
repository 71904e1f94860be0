/*
 * Plays from the title screen to the map, opens the chapter list with its button, checks how the
 * cards lie in their box and closes the list again. Road yields each wait and tap in order, so the
 * cards are measured only once the opening animation is over.
 */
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

    /// <summary>
    /// Searches anew on each read and treats an inactive popup as none, so null means closed
    /// whether the popup was destroyed or only switched off.
    /// </summary>
    static MapChapterPopup? List => GameObject.FindObjectOfType<MapChapterPopup>() is { } popup && popup.GameObject.ActiveInHierarchy ? popup : null;

    static IEnumerator Road(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        FirstMinutes.MarkMet(Game.User!);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        // Waits for the bar's own animation too, so the button is at rest when its position is
        // taken for the tap.
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free && MapUINormal.Instance is { } bar && !bar.IsShowAnimation());
        yield return road.Frames(30);
        yield return road.Tap((RectTransform)MapUINormal.Instance!.buttonMapChapters!.Transform);
        yield return road.Until("the chapter list opens", () => List is { } list && !list.IsShowingOrHiding(), 300);
        yield return road.Shot("map-chapters", "list");
        TheRowFillsTheBoxFromTheCurrentChapter(List!);
        yield return ShippedProgram.ClosePopup(road);
        yield return road.Until("the map is free again", () => List == null && MapHud.Free, 300);
    }

    /// <summary>The player's chapter is the first card of the row, and the cards shown stand evenly in the box.</summary>
    static void TheRowFillsTheBoxFromTheCurrentChapter(MapChapterPopup list)
    {
        var view = ScreenBoxes.Of(list.viewMaskContent!);
        var cards = list.showChaptersDic.OrderBy(c => c.Key).Select(c => (chapter: c.Key, box: ScreenBoxes.Of((RectTransform)c.Value.Transform)))
            .Where(c => c.box.X >= view.X - 1 && c.box.XMax <= view.XMax + 1).ToList();
        // Cards are sorted by chapter and kept only if wholly inside the box, give or take a
        // pixel. This check also guards the indexing below.
        Assert.True(cards.Count >= 2, $"{cards.Count} chapter cards stand wholly in the box");
        Assert.Equal(MapChapterManager.Instance!.GetCurrentChapter(), cards[0].chapter);
        // With a box from 100 to 1100 and cards from 120 to 1081, the gaps are 20 and 19, which
        // passes the 2 pixel limit.
        float left = cards[0].box.X - view.X, right = view.XMax - cards[^1].box.XMax;
        Assert.True(Math.Abs(left - right) <= 2, $"the row keeps {left:0} px on the left and {right:0} px on the right");
    }

    [Fact]
    public void The_maps_chapter_button_opens_the_chapter_list()
        => ShippedProgram.RunRoad("map-chapters", Road, 3000);
}
