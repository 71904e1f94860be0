using System.Collections;
using Platform;
using Platform.UI.Widgets;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// A player past level 40 arrives on the map of the shipped program while the snowball fight runs; its introduction
/// opens by itself after the fight's opening scene, and its Play opens the level-start popup, whose snowball strip
/// stands whole inside the 1280 × 720 window, above the popup's header and clear of it.
/// </summary>
[Collection("Window")]
public class SnowballStartStripWindowTests
{
    static T? Shown<T>() where T : PopupPanel => GameObject.FindObjectsOfType<T>().FirstOrDefault(p => p.GameObject.ActiveInHierarchy && !p.IsShowingOrHiding());

    /// <summary>Where the rectangles at and below a node lie on the screen: left, bottom, right, top, in pixels from the bottom-left.</summary>
    static (float Left, float Bottom, float Right, float Top) OnScreen(Transform root)
    {
        var points = new List<System.Numerics.Vector2>();
        var corners = new System.Numerics.Vector3[4];
        foreach (var rect in root.GetComponentsInChildren<RectTransform>(false))
        {
            rect.GetWorldCorners(corners);
            points.AddRange(corners.Select(c => RectTransformUtility.WorldToScreenPoint(null, c)));
        }
        return (points.Min(p => p.X), points.Min(p => p.Y), points.Max(p => p.X), points.Max(p => p.Y));
    }

    [Fact]
    public void The_snowball_strip_of_the_level_start_stands_inside_the_window_clear_of_the_header()
    {
        (float Left, float Bottom, float Right, float Top) strip = default, header = default;
        var screen = (Width: 0f, Height: 0f);
        IEnumerator Road(PointerRoad road)
        {
            yield return SavedPlayer.StartAt(road, 41);
            yield return road.Until("the map", () => GameManager.Instance!.isMapScene, 1500);
            // The map greets the player with its windows and the clubs' tutorial, whose button the player presses;
            // the snowball fight's postcard and introduction come after its opening scene.
            static bool Introduced() => GameObject.FindObjectOfType<SnowBallActivityTutoUI>() is { GameObject.ActiveInHierarchy: true };
            for (int pass = 0; pass < 4 && !Introduced(); pass++)
            {
                yield return ArrivalRoad.MeetTheArrivalWindows(road, [], stop: Introduced);
                if (!Introduced() && QDRuna.Home.TutorialManager.Current?.Tutorial is { clickTarget: { } target })
                {
                    yield return road.Tap(target);
                    yield return ShippedProgram.CloseWindowsThatOpen(road, "the map after the clubs' tutorial", () => MapHud.Free || Introduced());
                }
            }
            yield return road.Until("the snowball fight's introduction", () => Shown<SnowBallActivityTutoUI>() != null, 600);
            yield return road.Tap((RectTransform)Shown<SnowBallActivityTutoUI>()!.playBtn!.Transform);
            yield return road.Until("the level start with its snowball strip", () => Shown<LevelStart>()?.SnowBallUI is { GameObject.ActiveInHierarchy: true }, 600);
            yield return road.Frames(60);
            var start = Shown<LevelStart>()!;
            strip = OnScreen(start.SnowBallUI!.Transform.Find("content")!);
            header = OnScreen(start.GetComponentsInChildren<Transform>(true).First(t => t.GameObject.Name == "Header"));
            screen = (Runtime.Current.Screen.Width, Runtime.Current.Screen.Height);
            yield return road.Shot("snowball-start-strip", "level start");
        }
        ShippedProgram.RunRoad("snowball-start-strip", Road, 9000, (1280, 720), null,
            afterBoot: runtime => SampleSchedule.ArriveDuring(runtime, ActivityType.SnowballEvent));
        Assert.True(strip.Left >= 0 && strip.Right <= screen.Width && strip.Bottom >= 0 && strip.Top <= screen.Height, $"the strip {strip} lies in the {screen} window");
        Assert.True(strip.Bottom >= header.Top, $"the strip {strip} stands above the header {header}");
    }
}
