/*
 * Opens the map events' popups on a simulated stage and steps it frame by frame to check what
 * closes, reopens or acts, and when. The constructor puts one user and two running controllers
 * with empty energy into the shared managers, because the popup manager's Show calls take no
 * controller. Tests then change a model or press a button and count frames, with a frame lasting a
 * sixtieth of a second. Open and Show ignore popups that are already hiding, so an assertion on
 * them concerns what the player can still use.
 */
using Game.Tests.UI.Popups;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Activities.MapEvents;

/// <summary>The map events' buy-energy popups and level-quit prompts over the shipped popup queue.</summary>
public sealed class MapEventPopupTests : IDisposable
{
    /// <summary>
    /// The fake clock's fixed time; the activity windows and the recovery start are set relative to
    /// it.
    /// </summary>
    const long Now = 10_000;
    readonly PopupStage _stage = new();
    readonly UserModel _user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly HalloweenActivityController _halloween;
    readonly BeachActivityController _beach;
    readonly FakeServerClock _clock = new(Now);

    public MapEventPopupTests()
    {
        // Must precede Started, so that the game manager and the controllers' environments share
        // one user and a purchase shows up in _user.Cash.
        GameManager.Instance!.User = _user;
        _halloween = Started(new HalloweenActivityController(() => new HalloweenActivityConfig { energyRecoverSec = 600, energyPrice = 100 }));
        _beach = Started(new BeachActivityController(() => new BeachActivityConfig { energyRecoverSec = 600, energyPrice = 100 }));
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Brings a controller to an open event with no energy. The order matters: environment and Init
    /// first, then the configuration with its time window, then a fresh user model, and
    /// registration with the manager last, when the state is complete.
    /// </summary>
    T Started<T>(T controller) where T : MapEventActivityController
    {
        controller.Environment = new FakeEnvironment(_clock, new FakeBundles(), _user);
        controller.ShowCoinShop = _ => shops++;
        controller.Init();
        // The window began 100 seconds ago and ends far ahead, so the event stays open throughout
        // a test.
        var config = ActivityTestRuntime.Config(Now - 100, Now + 100_000);
        config.Add("type", (int)controller.GetActivityType());
        config.Add("levelGroup", 2);
        controller.SetConfigData(config);
        controller.SetUserModel(null, Now);
        controller.UpdatePeriod();
        // Marks the opening cutscene as shown and finished, then updates the period again so that
        // it is worked out with these flags set.
        controller.GetUserModel().isOpenCutsceneTriggered = controller.GetUserModel().isOpenCutsceneFinished = true;
        controller.UpdatePeriod();
        var model = (IMapEventEnergyModel)controller.GetUserModel();
        // Zero energy is what makes buying possible. With the recovery starting at Now, none of
        // the 600 seconds has passed, so no refill interferes.
        model.energyLeft = 0;
        model.energyRecoverStartTime = Now;
        ActivityManager.Instance!.AddController(controller);
        return controller;
    }

    /// <summary>
    /// Counts shop openings of both controllers together.
    /// </summary>
    int shops;

    /// <summary>
    /// Leaves out popups that are playing their closing, which may still be listed on the stage.
    /// </summary>
    T[] Open<T>() where T : PopupPanel => [.. _stage.Popups.OfType<T>().Where(p => !p.IsHiding())];

    /// <summary>
    /// Gives the popup 60 frames, one second, to open and settle, then insists on exactly one of
    /// its type, so a duplicate fails here.
    /// </summary>
    T Show<T>(Action show) where T : PopupPanel
    {
        show();
        _stage.Frames(60);
        return Assert.Single(Open<T>());
    }

    [Fact]
    public void A_candy_coming_back_closes_the_halloween_popup_while_the_beach_popup_reopens_with_shovels()
    {
        var candies = Show<HalloweenActivityBuyEnergyUI>(() => _stage.Manager.ShowHalloweenActivityBuyEnergyUI());
        var shovels = Show<BeachActivityBuyEnergyUI>(() => _stage.Manager.ShowBeachActivityBuyEnergyUI());
        // Set on the models, not through the popups, to stand for energy that comes back while
        // they are open.
        _halloween.UserModel.energyLeft = 1;
        _beach.UserModel.energyLeft = 1;
        _stage.Frames(90);

        Assert.Empty(Open<HalloweenActivityBuyEnergyUI>());
        var reopened = Assert.Single(Open<BeachActivityBuyEnergyUI>());
        // The beach popup is a new instance and not the old one refreshed, so references such as
        // shovels are stale after this.
        Assert.NotSame(shovels, reopened);
        Assert.True(reopened.hasEnergy is null || reopened.hasEnergy.ActiveSelf);
        _stage.Frames(60);
        // Another second later there is still one popup, so the reopened one doesn't trigger a
        // further reopening.
        Assert.Single(Open<BeachActivityBuyEnergyUI>());
        Assert.True(candies.IsDestroyed || candies.IsHiding() || !candies.GameObject.ActiveSelf);
    }

    [Fact]
    public void Too_few_coins_open_the_coin_shop_keeping_only_the_halloween_popup_open()
    {
        var candies = Show<HalloweenActivityBuyEnergyUI>(() => _stage.Manager.ShowHalloweenActivityBuyEnergyUI());
        var shovels = Show<BeachActivityBuyEnergyUI>(() => _stage.Manager.ShowBeachActivityBuyEnergyUI());
        // The user has no coins yet, below the price of 100, so both purchases fail and each opens
        // the shop: 2 in total. Only the beach popup closes on the way.
        candies.Buy();
        shovels.Buy();
        Assert.Equal(2, shops);
        Assert.False(candies.IsHiding());
        Assert.True(shovels.IsHiding());
        Assert.Equal((0, 0), (_halloween.UserModel.energyLeft, _beach.UserModel.energyLeft));
    }

    [Theory]
    [InlineData(true, 0.12)]
    [InlineData(false, 0.1)]
    public void A_purchase_fills_the_energy_to_3_and_three_items_fly_their_spacing_apart(bool halloween, double spacing)
    {
        _user.AddCash(500, TrackGotSource.Cheat);
        MapEventBuyEnergyUI popup = halloween
            ? Show<HalloweenActivityBuyEnergyUI>(() => _stage.Manager.ShowHalloweenActivityBuyEnergyUI())
            : Show<BeachActivityBuyEnergyUI>(() => _stage.Manager.ShowBeachActivityBuyEnergyUI());
        var flights = new List<double>();
        popup.FlyItem = () => flights.Add(_stage.Runtime.Time.ScaledTimeAsDouble);
        popup.Buy();
        // The second press must change nothing: 500 coins minus one price of 100 leaves 400, and
        // three items fly, not six.
        popup.Buy();
        _stage.Frames(60);

        var model = (IMapEventEnergyModel)(halloween ? _halloween.GetUserModel() : _beach.GetUserModel());
        Assert.Equal((3, 400), (model.energyLeft, _user.Cash));
        Assert.Equal(3, flights.Count);
        // Pairs each flight with the next one, so three times give two gaps.
        var gaps = flights.Zip(flights.Skip(1), (a, b) => b - a).ToArray();
        // A flight can only start on a frame, so a gap may exceed its spacing by up to one frame.
        // For 0.12 s, 7.2 frames round up to 8, or about 0.133 s, under the limit of about 0.137
        // s.
        Assert.All(gaps, gap => Assert.InRange(gap, spacing - 1e-6, spacing + 1.0 / 60 + 1e-6));
        Assert.True(popup.IsHiding() || popup.IsDestroyed);
    }

    [Theory]
    [InlineData(2, 2)]
    [InlineData(0, 0)]
    [InlineData(5, 2)]
    public void The_quit_prompt_puts_the_energy_left_full_and_the_next_slot_at_stake(int energyLeft, int atStake)
    {
        var prompt = Show<BeachActivityQuitLevel>(() => _stage.Manager.ShowSummerPromptQuitLevel(true));
        // Passes the energy directly, so the theory can try 5, which is more than the three slots
        // hold: it ends on the last slot, index 2, as an energy of 2 does.
        prompt.ShowSlots(energyLeft);
        Assert.Equal(atStake, prompt.AtStake);
        // The highlighted shovel must be the very object in the slot at stake, so the slots below
        // that index are the full ones.
        Assert.Same(prompt._shovels[atStake], prompt._curShovel);
    }

    [Fact]
    public void A_give_up_acts_once_after_its_delay_and_presses_and_the_back_key_during_it_do_nothing()
    {
        var prompt = Show<HalloweenPromptQuitLevel>(() => _stage.Manager.ShowHalloweenPromptQuitLevel(false));
        int quits = 0;
        prompt.ConfirmQuit = () => quits++;
        prompt.OnClose();
        // Comes during the give-up delay and must be ignored; userChoseContinue staying false
        // shows that the first choice stands.
        prompt.KeepPlaying();
        Assert.True(prompt.CanEscape());
        Assert.False(prompt.userChoseContinue);
        Assert.Equal(MapEventQuitLevelPrompt.GiveUpDelay, prompt.delayCloseTime, 6);

        // 53 frames are about 0.88 s and 55 about 0.92 s, which brackets the delay between them:
        // no quit before, exactly one after.
        _stage.Frames(53);
        Assert.Equal(0, quits);
        Assert.False(prompt.IsHiding());
        _stage.Frames(2);
        Assert.Equal(1, quits);
        Assert.True(prompt.IsHiding());
        // Another second proves that the quit doesn't repeat once the prompt is hiding.
        _stage.Frames(60);
        Assert.Equal(1, quits);
    }

    [Fact]
    public void Keeping_on_hides_the_prompt_after_half_a_second_without_quitting_or_closing_the_offer()
    {
        var prompt = Show<BeachActivityQuitLevel>(() => _stage.Manager.ShowSummerPromptQuitLevel(true));
        int quits = 0, closes = 0;
        prompt.ConfirmQuit = () => quits++;
        // Kept in a variable because unregistering needs the same delegate that was registered.
        Action closed = () => closes++;
        EventManager.RegisterEvent(MoveOverBase.PromptCloseSummer, closed);
        prompt.KeepPlaying();
        // The reverse of the give-up case: after choosing to play on, a press on close must
        // neither quit nor raise the closing event.
        prompt.OnClose();
        // 29 frames are just under half a second and 31 just over it, so the prompt must hide
        // between the two checks.
        _stage.Frames(29);
        Assert.False(prompt.IsHiding());
        _stage.Frames(2);
        Assert.True(prompt.IsHiding());
        Assert.Equal((0, 0), (quits, closes));
        // The event manager is static, so a handler left registered would outlive this test.
        EventManager.UnregisterEvent(MoveOverBase.PromptCloseSummer, closed);
    }

    /// <summary>
    /// The Halloween award box over the shipped awards at the 1920 × 1080 stage: every card's rewards stand one to a
    /// line down its lower half, each icon as large as the card's line allows and every amount at one size, the times
    /// as the coins.
    /// </summary>
    [Fact]
    public void The_halloween_stages_show_their_rewards_large_and_at_one_size()
    {
        // Screen size and language are set before the box opens, since both affect the measured
        // pixels and text.
        _stage.Runtime.Screen.SetSize(1920, 1080);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        var config = HalloweenActivityConfig.Current;
        string table = File.ReadAllText(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!, "Resources", "GameConfig", "HalloweenActivityAwards.json"));
        // Answers any table name with the shipped awards, which then also supply the expected
        // number of rewards per card.
        config.ReadTable = _ => QDJSON.Deserialize(table);
        config.ReadAwardsConf("HalloweenActivityAwards");
        var box = Show<HalloweenActivityStatusUI>(() => _stage.Manager.ShowHalloweenActivityStatusUI());
        var drawn = Game.Tests.Gallery.ScreenScan.Engine(box.Transform);
        var sizes = new List<float>();
        for (int i = 0; i < 4; i++)
        {
            // The path must end in the period's name, which picks the card's own picture and not
            // those of its children.
            var card = drawn.Single(d => d.Kind == Game.Tests.Gallery.DrawnKind.Picture && d.Path.EndsWith("/period" + i, StringComparison.Ordinal)).Box;
            var rewards = drawn.Where(d => d.Path.Contains($"/period{i}/rewards/", StringComparison.Ordinal)).ToList();
            var icons = rewards.Where(d => d.Kind == Game.Tests.Gallery.DrawnKind.Picture).ToList();
            var amounts = rewards.Where(d => d.Kind == Game.Tests.Gallery.DrawnKind.Text && d.Text.Length > 0).ToList();
            // One non-empty amount per configured award, so a reward that is missing or drawn
            // without a number fails.
            Assert.Equal(config.GetAwards(i).Count, amounts.Count);
            Assert.All(icons, icon => Assert.True(icon.Box.Width >= 56, $"{icon.Path} drawn {icon.Box.Width} px wide"));
            foreach (var amount in amounts) sizes.Add(amount.FontSize);
            // The lowest reward must end below 70% of the card's height: on a card with top 200
            // and height 400, beyond 480.
            Assert.True(rewards.Max(d => d.Box.Bottom) > card.Top + card.Height * 0.7f, $"stage {i + 1}'s rewards end at {rewards.Max(d => d.Box.Bottom)}, in the card's upper part {card}");
        }
        float name = drawn.First(d => d.Kind == Game.Tests.Gallery.DrawnKind.Text && d.Path.EndsWith("/period0/name", StringComparison.Ordinal)).FontSize;
        // The sizes come from all four cards, so this compares across stages as well as within
        // one: less than half a unit apart, and none smaller than the stage name.
        Assert.True(sizes.Max() - sizes.Min() < 0.5f && sizes.Min() >= name, $"the amounts are drawn at {string.Join(", ", sizes)}, the stages' names at {name}");
    }
}
