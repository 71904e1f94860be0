/*
 * Drives the shipped program from the title screen into the map and records how opaque the
 * full-screen fade is on each frame. The test method owns the list and hands it to the road, which
 * fills it frame by frame; the assertions run on it after the road ends.
 */
using System.Collections;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;

namespace Game.Tests.Window;

[Collection("Window")]
public class MapFadeInWindowTests
{
    static FullScreenFadeIn? Fade => GameObject.FindObjectOfType<FullScreenFadeIn>();

    static IEnumerator Road(PointerRoad road, List<float> alphas)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        Assert.Null(Fade);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return road.Until("the map takes over with its fade", () => GameManager.Instance is { isMapScene: true } && Fade != null, 300);
        yield return road.Frames(10);
        yield return road.Shot("map-fade-in", "fading");
        // The cap of 120 samples ends the loop even if the fade never goes; the wait below then
        // has to see it gone.
        while (Fade is { } fade && alphas.Count < 120)
        {
            alphas.Add(fade.GetComponent<Image>()!.Color.A);
            yield return null;
        }
        yield return road.Until("the fade has gone", () => Fade == null, 5);
        yield return road.Shot("map-fade-in", "faded");
    }

    [Fact]
    public void The_map_entered_from_the_title_screen_fades_in_and_the_fade_goes()
    {
        var alphas = new List<float>();
        ShippedProgram.RunRoad("map-fade-in", road => Road(road, alphas), 2400);
        // Sampling starts some frames into the fade, so the first alpha need only exceed 0.3, not
        // be near 1.
        Assert.InRange(alphas.Count, 20, 50);
        Assert.True(alphas[0] > 0.3f, $"first alpha {alphas[0]}");
        Assert.True(alphas[^1] < alphas[0]);
    }
}
