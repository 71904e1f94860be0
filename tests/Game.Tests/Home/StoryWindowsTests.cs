/*
 * Opens the construction-complete window and the story letter on the shop fixture and checks their
 * fireworks, language tips, pictures and coin countdown by running frames and reading the windows'
 * state. The constructor loads the language and area tables and counts the closing event, and
 * Dispose removes that handler before the fixture goes. OpenConstruction is the way in for most
 * window tests: it opens an area, lets 30 frames pass and returns the single open window. Timed
 * tests must add those 30 frames to their own waits.
 */
using Game.Tests.Economy.Shop;
using Platform;
using QDRuna;
using QDRuna.Utils;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home;

/// <summary>The story letter and the construction-complete window on the shop fixture's toolkit.</summary>
public sealed class StoryWindowsTests : IDisposable
{
    readonly ShopFixture s = new();
    int closedEvents;
    /// <summary>
    /// Kept in a field so that the delegate registered in the constructor is the very one removed
    /// in Dispose.
    /// </summary>
    readonly Action countClosed;

    public StoryWindowsTests()
    {
        LangConfig.Current.Init();
        AreaConfig.Current.Init(false);
        countClosed = () => closedEvents++;
        EventManager.RegisterEvent(ConstructionOverWindow.ClosedEvent, countClosed);
    }

    public void Dispose()
    {
        EventManager.UnregisterEvent(ConstructionOverWindow.ClosedEvent, countClosed);
        s.Dispose();
    }

    ConstructionOverWindow OpenConstruction(string area)
    {
        ConstructionOverWindow.Open(area);
        // Thirty frames are half a second, so the window's own timers have already run that long
        // when a test gets it.
        s.Settle(30);
        // Single fails if the window did not open or if another is open with it.
        return Assert.IsType<ConstructionOverWindow>(FairyUIManager.currOpingWindow.Single());
    }

    /// <summary>The fixture steps 1/60 s a frame.</summary>
    static int SecondsToFrames(double seconds) => (int)Math.Ceiling(seconds * 60) + 2;

    [Fact]
    public void Closing_before_the_tenth_firework_stops_the_rest_hides_the_shown_and_raises_the_event_once()
    {
        var window = OpenConstruction("Entrance");
        Assert.True(window.FireworksRunning);
        // Together with the 30 frames of opening this makes 92 frames, about 1.5 s, by which time
        // three of the ten fireworks have gone off.
        s.Settle(SecondsToFrames(1.0));
        Assert.Equal(3, window.fireworksEffecctList.Count);
        window.OnClickStarButton();
        // Six seconds is longer than the whole show takes, so a firework that escaped the stop
        // would have raised the count. The shown effects stay in the list but are inactive.
        s.Settle(SecondsToFrames(6));
        Assert.Equal(3, window.fireworksEffecctList.Count);
        Assert.False(window.FireworksRunning);
        Assert.All(window.fireworksEffecctList, f => Assert.False(f.effect!.ActiveSelf));
        Assert.Equal(1, closedEvents);
    }

    [Fact]
    public void Left_open_the_ten_fireworks_go_off_by_five_seconds()
    {
        var window = OpenConstruction("Entrance");
        s.Settle(SecondsToFrames(5.0));
        Assert.Equal(ConstructionOverWindow.FireworkCount, window.fireworksEffecctList.Count);
        Assert.False(window.FireworksRunning);
    }

    /// <summary>
    /// The flags stand in the order zh, en, cn, pt, as in the array below. A language without a
    /// ribbon, such as fr, shows none instead of falling back to English.
    /// </summary>
    [Theory]
    [InlineData("pt", new[] { false, false, false, true })]
    [InlineData("en", new[] { false, true, false, false })]
    [InlineData("fr", new[] { false, false, false, false })]
    public void Only_the_tip_of_the_players_language_shows(string code, bool[] zhEnCnPt)
    {
        var window = OpenConstruction("Entrance");
        window.ShowLanguageTip(code);
        Assert.Equal(zhEnCnPt, new[] { window.zhTip!.Visible, window.enTip!.Visible, window.cnTip!.Visible, window.ptTip!.Visible });
    }

    /// <summary>
    /// In each language the window's one ribbon carries the tip in that language (not its key, not the English),
    /// its words laid out within the ribbon, the ribbon within the frame.
    /// </summary>
    [Theory]
    [InlineData("en")]
    [InlineData("pt")]
    [InlineData("cn")]
    [InlineData("zh")]
    public void The_tip_of_each_language_carries_words_of_that_language_inside_the_frame(string code)
    {
        LangConfig.Current.CurLangCode = "en";
        LangConfig.Current.Init();
        // The English text is read first as a reference, so the other languages can be shown to
        // differ from it. The code is set before Init each time, because Init loads the table for
        // the current language.
        string english = LangConfig.Current.GetLangByKey(ConstructionOverWindow.TipKey);
        LangConfig.Current.CurLangCode = code;
        LangConfig.Current.Init();
        try
        {
            var window = OpenConstruction("Entrance");
            // Fails unless exactly one of the four ribbons is visible.
            var ribbon = Assert.Single(new[] { window.zhTip, window.enTip, window.cnTip, window.ptTip }, t => t!.Visible)!;
            var tip = window.tipText!;
            Assert.True(tip.Visible);
            Assert.Equal(LangConfig.Current.GetLangByKey(ConstructionOverWindow.TipKey), tip.Text);
            Assert.NotEqual(ConstructionOverWindow.TipKey, tip.Text);
            if (code != "en") Assert.NotEqual(english, tip.Text);
            Assert.True(tip.TextWidth <= tip.Width && tip.TextHeight <= tip.Height, $"the tip's words ({tip.TextWidth} × {tip.TextHeight}) overrun their box");
            Assert.True(Inside(tip, ribbon) && Inside(ribbon, window.Frame!), "the tip's words leave their ribbon, or the ribbon its frame");
        }
        finally
        {
            // Runs even when an assertion fails, since the language configuration is shared and
            // would otherwise stay in the tested language.
            LangConfig.Current.CurLangCode = "en";
            LangConfig.Current.Init();
        }
    }

    /// <summary>
    /// Compares the top-left and bottom-right corners in root coordinates, so the two objects may
    /// have different parents and scales. Touching edges count as inside. Two corners are enough
    /// only while neither object is rotated.
    /// </summary>
    static bool Inside(Platform.UI.GObject inner, Platform.UI.GObject outer)
    {
        var (a, b) = (inner.LocalToRoot(System.Numerics.Vector2.Zero), inner.LocalToRoot(new System.Numerics.Vector2(inner.Width, inner.Height)));
        var (c, d) = (outer.LocalToRoot(System.Numerics.Vector2.Zero), outer.LocalToRoot(new System.Numerics.Vector2(outer.Width, outer.Height)));
        return a.X >= c.X && a.Y >= c.Y && b.X <= d.X && b.Y <= d.Y;
    }

    [Theory]
    [InlineData("Entrance")]
    [InlineData("LivingRoom")]
    public void The_window_pictures_the_finished_area_as_a_scene_of_its_restored_pieces(string area)
    {
        var window = OpenConstruction(area);
        var shown = window.BgImg!.Texture!;
        // The expected picture is drawn afresh and compared by size and corner opacity, and the
        // window's texture by its size and name.
        var scene = new Platform.Art.DialogueArt().FinishedArea(area)!.Picture;
        Assert.Equal((scene.Width, scene.Height), ((int)shown.Rect.Width, (int)shown.Rect.Height));
        Assert.Contains("Complete", shown.Name);
        // The scene stands on its own ground: no corner is left see-through.
        foreach (var (x, y) in new[] { (0, 0), (scene.Width - 1, 0), (0, scene.Height - 1), (scene.Width - 1, scene.Height - 1) })
            Assert.Equal(1f, scene.At(x, y).A, 2);
    }

    [Fact]
    public void Of_two_area_rows_with_one_id_the_later_gives_the_picture_and_an_unknown_area_the_bedrooms()
    {
        var items = AreaConfig.Current.items;
        var first = items.First(a => a.id == "Entrance");
        var row = QDJSONObject.CreateDict();
        row.Add("areaCompleteIcon", "LivingRoomComplete");
        // The twin shares the id but names another area's picture, so the result tells which of
        // the two rows was used.
        var twin = new AreaItem("Entrance", row);
        items.Add(twin);
        ConstructionOverWindow.OpenRoomName = "Entrance";
        var later = ConstructionOverWindow.GetImg2();
        // Assert.Same relies on loading one path twice giving the same sprite object. The NotSame
        // check then rules out the first row's picture.
        Assert.Same(AssetUtility.LoadSpriteAsset(twin.GetAreaCompleteIconPath("Entrance")), later);
        Assert.NotSame(AssetUtility.LoadSpriteAsset(first.GetAreaCompleteIconPath("Entrance")), later);
        ConstructionOverWindow.OpenRoomName = "NoSuchArea";
        Assert.Same(AssetUtility.LoadSpriteAsset(ConstructionOverWindow.FallbackPicture), ConstructionOverWindow.GetImg2());
    }

    [Fact]
    public void The_letters_count_drops_by_a_hundred_per_coin_and_ends_at_0_before_it_closes()
    {
        // The flight manager and the user info window are set up before the letter opens, as the
        // payout is shown by flying coins.
        new GameObject("Flights").AddComponent<PropsFlightManager>();
        s.windows.ShowWindow<UserInfoWindow>(WindowName.UserInfoWindow, PackageName.UI, new FairyWindowInfo());
        s.Settle(30);
        StoryLetterWindow.Open();
        s.Settle(120);
        var letter = StoryLetterWindow.instance!;
        Assert.True(letter.IsShowing);
        Assert.Equal("500", letter.numberGold!.Text);
        var counts = new List<string> { letter.numberGold.Text };
        letter.OnClickButton();
        // The button is dead from the first tap, so a second one cannot start another payout while
        // the coins fly.
        Assert.False(letter.btnSure!.Touchable);
        // The count is sampled after every frame and noted only when it changes, so two drops
        // within one frame would show as a missing number. The limit of 300 frames makes a letter
        // that never closes fail instead of hang.
        for (int frame = 0; frame < 300 && letter.IsShowing; frame++)
        {
            s.Settle(1);
            if (counts[^1] != letter.numberGold.Text) counts.Add(letter.numberGold.Text);
        }
        Assert.Equal(["500", "400", "300", "200", "100", "0"], counts);
        Assert.False(letter.IsShowing);
    }
}
