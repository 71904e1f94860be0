/*
 * Opens the shop window through ShopFixture and checks which cards it selects, where they stand,
 * how they play out and how its glow timer runs. Opening gives a short selection; the last card's
 * More button moves those cards to the hide list and, after some frames, lays out the full
 * selection. Passes and bought packs must be set up before the window opens, because the selection
 * depends on them.
 */
using Platform;
using Game.Tests.Framework;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Economy;

namespace Game.Tests.Economy.Shop;

/// <summary>The shop window's short and full selections, its play-out on "more", reopening and the glow cycle.</summary>
public sealed class ShopWindowTests : IDisposable
{
    readonly ShopFixture s = new();

    public void Dispose() => s.Dispose();

    /// <summary>
    /// Passes take the two big places first and unbought packs fill what is left: with 921 bought
    /// and no pass, 922 and 923 move up. With every pack bought only the coin cards remain.
    /// </summary>
    public static TheoryData<string, string, string> Selections => new()
    {
        // passes running ("" none, "930", "930+937"), gift packs bought, the short selection
        { "", "921,922,923,924,925,926,927,928,929", "901/902 903/more" },
        { "930+937", "", "930 937 901/902 903/more" },
        { "930", "", "930 921 901/902 903/more" },
        { "", "921", "922 923 901/902 903/more" },
    };

    [Theory]
    [MemberData(nameof(Selections))]
    public void The_short_selection_offers_at_most_two_big_cards_passes_first(string passes, string bought, string expected)
    {
        if (passes.Contains("930")) s.RunPass(ActivityType.PassCard);
        if (passes.Contains("937")) s.RunPass(ActivityType.PassportSeason);
        // Dropping empty entries turns "" into no ids instead of a parse error; BuyOnce still
        // makes the packs one-purchase then.
        s.BuyOnce([.. bought.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(int.Parse)]);
        var shop = s.Open();
        Assert.Equal(expected.Split(' '), ShopFixture.Cards(shop));
        Assert.Equal(8.0, shop.strokeLightTime);
        // The timer counts up from half a second short of its eight-second period, so shortly
        // after opening it reads between 7.5 and 8.
        Assert.InRange(shop._time, 7.5, 8.0);
        Assert.All(shop.ShowItems, card => Assert.True(card._label!.Visible));
        // Slots of the list that hold no card must be hidden, so visible children and shown cards
        // agree in number.
        Assert.Equal(shop.ShowItems.Count, Enumerable.Range(0, 15).Count(i => shop.listCard!.GetChildAt(i)!.Visible));
    }

    /// <summary>The left and right margins of the shown cards' row inside the frame's picture, in stage pixels.</summary>
    static (float Left, float Right) Margins(ShopAllWindow2 shop)
    {
        // Every edge is converted to root coordinates, since the frame picture and the cards sit
        // in different parents.
        var frame = shop.frame!.GetChild("bg")!;
        float frameLeft = frame.LocalToRoot(System.Numerics.Vector2.Zero).X, frameRight = frameLeft + frame.Width;
        var cards = shop.ShowItems.Select(card => card._label!).ToList();
        float left = cards.Min(c => c.LocalToRoot(System.Numerics.Vector2.Zero).X), right = cards.Max(c => c.LocalToRoot(System.Numerics.Vector2.Zero).X + c.Width);
        return (left - frameLeft, frameRight - right);
    }

    /// <summary>The short selections stand centred in the frame, with even margins at both ends.</summary>
    [Theory]
    [InlineData("930+937")]
    [InlineData("930")]
    [InlineData("")]
    public void The_short_selection_stands_centred_in_the_frame_with_even_margins(string passes)
    {
        if (passes.Contains("930")) s.RunPass(ActivityType.PassCard);
        if (passes.Contains("937")) s.RunPass(ActivityType.PassportSeason);
        var shop = s.Open();
        var (left, right) = Margins(shop);
        // One pixel of difference is allowed, as an odd leftover width cannot be split evenly.
        Assert.True(Math.Abs(left - right) <= 1, $"margins {left} and {right}");
    }

    [Fact]
    public void More_plays_out_the_cards_on_screen_and_lays_out_every_buyable_card_with_a_period_of_two_seconds_a_card()
    {
        s.RunPass(ActivityType.PassCard);
        s.RunPass(ActivityType.PassportSeason);
        var shop = s.Open();
        var shortCards = shop.ShowItems.ToList();
        Assert.All(shortCards, card => Assert.True(card.CheckOnScreen()));
        ((ShopLittleCard)shortCards[^1]).OnClickMore();
        // The shown list empties at once, and the cards wait in the hide list last first, which is
        // the order they play out in.
        Assert.Empty(shop.ShowItems);
        Assert.Equal(shortCards.AsEnumerable().Reverse(), shop.HideItems);
        s.Settle();

        Assert.Equal("930 937 921 922 923 924 925 926 927 928 929 901/902 903/904 905/906".Split(' '), ShopFixture.Cards(shop));
        // Two passes, nine gift packs and three coin cards make 14 cards, and 14 times two seconds
        // is 28.
        Assert.Equal(28.0, shop.strokeLightTime);
        Assert.InRange(shop._time, 27.0, 28.0);
        Assert.False(shop.listCard!.GetChildAt(12)!.Visible);
        Assert.Equal(0, shop.ShowItems[0]._label!.X);
        // The full selection consists of new card objects; none of the cards played out is used
        // again.
        Assert.All(shop.ShowItems, card => Assert.DoesNotContain(card, shortCards));

        // Jumping to the right end without animation pushes the first card off screen, so HideAnim
        // below must pick out only the visible ones.
        shop.listCard.ScrollPane!.SetPosX(shop.listCard.ScrollPane.ContentWidth, false);
        s.Settle(2);
        var onScreen = shop.ShowItems.Where(c => c.CheckOnScreen()).ToList();
        Assert.InRange(onScreen.Count, 1, shop.ShowItems.Count - 1);
        Assert.False(shop.ShowItems[0].CheckOnScreen());
        shop.HideAnim(null);
        Assert.Equal(onScreen.AsEnumerable().Reverse(), shop.HideItems);
    }

    /// <summary>The short selection's last card sells one pack beside its More button: the missing second count is not written, and nothing is logged.</summary>
    [Fact]
    public void The_more_card_fills_only_the_texts_it_has_and_logs_no_error()
    {
        // Logging is switched on first, since an empty capture proves nothing while logs are
        // suppressed; the capture takes this thread's lines only.
        GameBaseInit.Profile = BuildProfile.Development;
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beShowLog = true;
        using var log = new LogCapture("GTextField", thisThreadOnly: true);
        var shop = s.Open();
        Assert.True(((ShopLittleCard)shop.ShowItems[^1]).IsMoreCard);
        Assert.Empty(log.Lines);
    }

    [Fact]
    public void Reopening_after_more_shows_the_short_selection_and_the_glow_timer_lives_only_while_shown()
    {
        var shop = s.Open();
        ((ShopLittleCard)shop.ShowItems[^1]).OnClickMore();
        s.Settle();
        // Without passes the full selection is nine gift packs and three coin cards.
        Assert.Equal(12, shop.ShowItems.Count);
        shop.MyCloseEventHandler();
        s.Settle();
        Assert.False(shop.IsShowing);
        double stopped = shop._time;
        s.Settle();
        // The timer keeps its value over 40 further frames, so it no longer runs once the window
        // is closed.
        Assert.Equal(stopped, shop._time);

        // The same window object comes back, yet it starts from the short selection and not from
        // the full one it was closed with.
        Assert.Same(shop, s.Open());
        Assert.Equal("921 922 901/902 903/more".Split(' '), ShopFixture.Cards(shop));
    }

    [Fact]
    public void The_first_glow_cycle_starts_half_a_second_after_the_show_and_then_every_eight_seconds()
    {
        // The window is opened directly because the fixture's Open would step 40 frames at once
        // and blur the timer's start.
        ShopAllWindow2.Open(new DiamondShopBoxInfo(PaySourceVia.UserBar, null, null));
        s.Settle(1);
        var shop = ShopAllWindow2.Instance!;
        var resets = new List<int>();
        int shownAt = -1;
        double last = shop._time;
        for (int frame = 0; frame < 1200 && resets.Count < 2; frame++)
        {
            s.Settle(1);
            // The first rise of the timer marks the show, and a fall marks the start of a glow
            // cycle.
            if (shownAt < 0 && shop._time > last) shownAt = frame;
            if (shop._time < last) resets.Add(frame);
            last = shop._time;
        }
        double step = Time.UnscaledDeltaTimeAsDouble;
        // The frame of the first rise already counts as a step, hence the 1: at 60 frames a
        // second, a rise in frame 10 and a reset in frame 39 are 30 steps, or 0.5 seconds. One
        // step of tolerance absorbs frame rounding.
        Assert.Equal(0.5, (resets[0] - shownAt + 1) * step, 1e-6 + step);
        Assert.Equal(8.0, (resets[1] - resets[0]) * step, 1e-6 + step);
    }
}
