using System.Drawing;

namespace Game.Tests.Gallery;

/// <summary>
/// The gallery's check of the buttons' icons on the beach map's HUD as it stood with the top bar: the top bar's gear
/// (the settings window) and, two buttons below it, the map's own gear (the settings popup); and the same HUD mended.
/// </summary>
public sealed class ScreenIconChecksTests
{
    static readonly SizeF Stage = new(1920, 1080);

    const string TopBarGear = "Window/UserInfoWindow/frame/btnSettings", MapGear = "MapUIBeachParty_Normal(Clone)/btnSetting";

    static Drawn Button(string path, float x, float y, float size)
        => new(DrawnKind.Touchable, path, new RectangleF(x, y, size, size), path) { Button = true };

    static Drawn Picture(string path, float x, float y, float size, string art, bool surface = false)
        => new(DrawnKind.Picture, path, new RectangleF(x, y, size, size), path) { Art = art, Surface = surface };

    /// <summary>A button on its orange plate with its icon, and a red point's badge on the top bar's.</summary>
    static IEnumerable<Drawn> Icon(string path, float x, float y, float size, string art, string iconPath = "icon") =>
    [
        Button(path, x, y, size),
        Picture(path + "/bg", x, y, size, "UI/Button/Orange", surface: true),
        Picture($"{path}/{iconPath}", x + size / 5, y + size / 5, size * 3 / 5, art),
    ];

    static List<Drawn> Hud(string mapGearIcon) =>
    [
        .. Icon(TopBarGear, 1799, 20, 84, "UI/Icon/Settings"),
        Picture(TopBarGear + "/n3", 1860, 20, 24, "UI/Badge"),
        .. Icon("MapUIBeachParty_Normal(Clone)/btnIntro", 1785, 145, 110, "UI/Icon/Info", "Content/icon"),
        .. Icon(MapGear, 1785, 275, 110, mapGearIcon, "Content/icon"),
    ];

    static string Does(Drawn button) => button.Path switch
    {
        TopBarGear => "QDRuna.UI.UserInfoWindow.OnClickSetButton",
        MapGear => "QDRuna.Activities.BeachActivityMapUI.OnSettingBtnClicked",
        _ => "QDRuna.Activities.BeachActivityMapUI.OnIntroBtnClicked",
    };

    [Fact]
    public void Two_buttons_of_one_icon_that_open_different_things_fail()
        => Assert.Equal([$"{TopBarGear}: shows the icon UI/Icon/Settings of {MapGear}, which does something else"],
            ScreenChecks.SameIcons(Hud("UI/Icon/Settings"), Stage, Does));

    [Fact]
    public void Buttons_of_their_own_icons_or_of_one_that_do_the_same_pass()
    {
        Assert.Empty(ScreenChecks.SameIcons(Hud("Art/AbResources/KelUI/Activity/TurntableActivity/Head/0"), Stage, Does));
        // The rows of a list, each with its button of one icon that runs one handler.
        Assert.Empty(ScreenChecks.SameIcons(Hud("UI/Icon/Settings"), Stage, _ => "QDRuna.UI.UserInfoWindow.OnClickSetButton"));
        // A button whose handlers are not known is left out.
        Assert.Empty(ScreenChecks.SameIcons(Hud("UI/Icon/Settings"), Stage, b => b.Path == MapGear ? "" : Does(b)));
    }

    /// <summary>
    /// The character book's arrows, one turned back; the task list's build button, its star the currency of its price
    /// beside the top bar's stars; a page button's red point and a close's round plate, which are no icons.
    /// </summary>
    [Fact]
    public void Turned_arrows_prices_red_points_and_plates_are_no_icons_alike()
    {
        List<Drawn> drawn =
        [
            .. Icon("Book/btnLeft", 180, 500, 100, "UI/Icon/Arrow"), .. Icon("Book/btnRight", 1635, 500, 100, "UI/Icon/Arrow"),
            .. Icon("MapUITask/item/btnActive", 840, 725, 90, "UI/Icon/Star"),
            new(DrawnKind.Text, "MapUITask/item/btnActive/text", new RectangleF(880, 735, 50, 70), "") { Text = "1", Ink = new RectangleF(880, 735, 50, 70) },
            .. Icon("Window/UserInfoWindow/frame/btnStar", 1504, 20, 84, "UI/Icon/Star"),
            new(DrawnKind.Text, "Window/UserInfoWindow/frame/btnStar/starsNum", new RectangleF(1584, 20, 96, 84), "") { Text = "0", Ink = new RectangleF(1584, 20, 96, 84) },
            Button("Book/btnP1", 320, 900, 70), Picture("Book/btnP1/redDot/dot", 380, 890, 36, "UI/Badge"),
            Button("Book/closeButton", 1816, 40, 64), Picture("Book/closeButton/bg", 1816, 40, 64, "UI/Badge"),
        ];
        Assert.Empty(ScreenChecks.SameIcons(drawn, Stage, b => b.Path, d => d.Path.Contains("btnLeft") ? " turned 180" : ""));
        Assert.Single(ScreenChecks.SameIcons(drawn, Stage, b => b.Path));
    }
}
