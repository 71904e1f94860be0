using System.Collections;
using Platform;
using Platform.Phone.Games;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;

namespace Game.Tests.Window;

/// <summary>
/// The development program put on Downtown with the earlier maps built: the player builds the welcome sign and presses
/// the Level button at once. The games service's banner names the achievement that build earned, and stands clear of
/// the level start window's title and close button.
/// </summary>
[Collection("Window")]
public class BuildAchievementWindowTests
{
    const string Sign = "T_DMayorsOfficeP1NewWelcomeSign";

    static AchievementBannerView? Banner => GameObject.FindObjectsOfType<AchievementBannerView>().FirstOrDefault(b => b.GameObject.ActiveInHierarchy);

    static IEnumerator Road(PointerRoad road, List<string> banners, List<string> faults)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1500);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "Downtown with its buttons", () => MapHud.Free && GameManager.Instance!.User!.CurrentMap == MapType.Downtown);
        // Banners the jump itself brought (the earlier maps' achievements) have gone by now.
        yield return road.Until("no banner is up", () => Banner == null, 1800);
        yield return BuildRoad.Build(road, Sign);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map after the build", () => MapHud.Free);
        yield return road.Tap(MainWindow.Instance!.btnLeveleasy!.IsDisplayed ? MainWindow.Instance.btnLeveleasy : MainWindow.Instance.btnLevelhard!);
        yield return road.Until("the level start window opens", () => StartGameWindow.instance is { IsShowing: true }, 300);
        for (int frame = 0; frame < 600; frame++)
        {
            if (Banner is { } banner && StartGameWindow.instance is { IsShowing: true } window)
            {
                var name = banner.GetComponentsInChildren<Text>().FirstOrDefault(t => t.GameObject.Name == "Name")?.Value ?? "";
                if (!banners.Contains(name))
                {
                    banners.Add(name);
                    yield return road.Shot("build-achievement", "banner");
                }
                var panel = (RectTransform)banner.GetComponentsInChildren<RectTransform>().First(t => t.GameObject.Name == "Panel");
                foreach (var part in new[] { window.CloseButton, window.ContentPane?.GetChildByPath("frame/title") }.OfType<GObject>())
                    if (ScreenBoxes.Meet(ScreenBoxes.Of(panel), ScreenBoxes.Of(part)) && !faults.Contains(part.Name)) faults.Add(part.Name);
            }
            yield return null;
        }
    }

    [Fact]
    public void The_welcome_sign_s_banner_names_its_own_achievement_clear_of_the_start_window()
    {
        var banners = new List<string>();
        var faults = new List<string>();
        ShippedProgram.RunRoad("build-achievement", road => Road(road, banners, faults), 9000, switches: ["--dev", "--map", "Downtown"]);
        Assert.Equal(["Welcome to Downtown"], banners);
        Assert.True(faults.Count == 0, "the banner lies over the start window's " + string.Join(", ", faults));
    }
}
