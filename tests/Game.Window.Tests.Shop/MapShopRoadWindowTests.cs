/*
 * Drives the whole program through purchases, rewarded videos and window changes on the home map,
 * and through the delivery of an order left pending at the store. Each test passes an iterator,
 * its road, to ShippedProgram.RunRoad; the road alternates taps with waits for a named condition
 * and puts what it reads into lists owned by the test. The test asserts on those lists by position
 * once the run is over, so the order in which a road adds entries matters. Most map roads start
 * with ToTheMap, and every wait has a limit suited to the animation or load it covers.
 */
using System.Collections;
using System.Numerics;
using Engine.Tests.Window;
using Platform;
using Platform.Phone.Dialogs;
using Platform.UI;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The shipped program on the home map, played by pointer: the top bar's coin plus opens the shop, a coin pack is
/// paid in the store's dialog and the reward window is tapped away; the free-coins popup's Watch, found by a ray scan
/// of the screen, plays the count-down video and pays. Each time the bar comes back whole with the user's coins.
/// </summary>
[Collection("Window")]
public class MapShopRoadWindowTests
{
    static GameManager Game => GameManager.Instance!;

    /// <summary>The whole bar stands in place and its coin number is the user's coins.</summary>
    static bool BarShowsUser => UserInfoWindow.Instance is { btnLife.Y: 20, btnGold.Y: 20, btnStar.Y: 20, coinNum: { } coins }
        && coins.Text.Replace(",", "") == Game.User!.Cash.ToString();

    /// <summary>
    /// Waits for Start to be fully opaque before tapping it, passes whatever popups greet the
    /// player, and leaves 30 frames for the map to settle, so the roads that call it begin from a
    /// free map.
    /// </summary>
    static IEnumerator ToTheMap(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        yield return road.Frames(30);
    }

    /// <summary>The reward window's line as the player reads it: the coins' line, another text, or none drawn.</summary>
    static string RewardLine() => GiftWindow1.Instance?.textDes is { Visible: true, Alpha: > 0.99f, Text.Length: > 0 } line
        ? line.Text == LangConfig.Current.GetLangByKey(ShopArr.shopTip2) ? "the coins' line" : line.Text
        : "no line";

    /// <summary>Two coin packs bought one after the other in one run; each reward window's line is read once its title has come in.</summary>
    static IEnumerator ShopRoad(PointerRoad road, List<int> coins, List<string> lines)
    {
        // Leaves three entries in coins (before, after the first pack, after the second) and two
        // in lines, which is the layout the test indexes.
        yield return ToTheMap(road);
        coins.Add(Game.User!.Cash);
        for (int purchase = 1; purchase <= 2; purchase++)
        {
            // Read again on each pass, so the second purchase uses the button the bar holds at
            // that time.
            var plus = UserInfoWindow.Instance!.coinPlus!;
            // Checks that the point where the plus is drawn falls within the coin button before
            // pressing it; the limit of 1 makes this a check of the present state and not a wait.
            yield return road.Until("the coin plus is hit where it is drawn", () => PointerRoad.LandsIn(PointerRoad.ScreenPoint(plus), UserInfoWindow.Instance.btnGold!), 1);
            yield return road.Tap(plus);
            yield return road.Until("the shop shows its coin cards", () => ShopAllWindow2.Instance is { IsShowing: true } shop && shop.ShowItems.OfType<ShopLittleCard>().Any(), 240);
            yield return road.Frames(40);
            yield return road.Shot("map-shop-road", "shop-" + purchase);
            // The counter has to be visible, in its place and sorted above the shop, or the player
            // could not see the balance while buying.
            yield return road.Until("the bar's coin counter stands over the shop", () => UserInfoWindow.Instance is { btnGold: { Visible: true, Y: 20 } } bar
                && bar.SortingOrder > ShopAllWindow2.Instance!.SortingOrder, 1);
            yield return road.Tap(ShopAllWindow2.Instance!.ShowItems.OfType<ShopLittleCard>().First().btnBuy1!);
            yield return SavedPlayer.PayOnTheStoreDialog(road, 120);
            yield return road.Until("the reward window opens over the closed shop", () => GiftWindow1.Instance is { IsShowing: true } && ShopAllWindow2.Instance is { IsShowing: false }, 300);
            // Read while the reward window is still up, which shows that the coins are credited by
            // the purchase and do not depend on the tap that dismisses the window.
            coins.Add(Game.User!.Cash);
            // Gives the window's title time to come in; RewardLine answers "no line" for a text
            // that is still fading.
            yield return road.Frames(80);
            lines.Add(RewardLine());
            yield return road.Shot("map-shop-road", "rewards-" + purchase);
            yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
            yield return road.Until("the reward window closes onto the map", () => GiftWindow1.Instance is { IsShowing: false } && MapHud.Free, 300);
            // The number in the bar catches up with Cash only after a roll, so the next purchase
            // waits until both agree and the bar is back in place.
            yield return road.Until("the coins roll into the whole bar", () => BarShowsUser, 240);
        }
    }

    [Fact]
    public void Two_coin_packs_bought_in_a_row_from_the_coin_plus_land_in_the_bar_and_each_reward_window_names_what_it_pays_for()
    {
        var coins = new List<int>();
        var lines = new List<string>();
        ShippedProgram.RunRoad("map-shop-road", road => ShopRoad(road, coins, lines), 4500);
        // Both totals are measured from the starting balance: a player who began with 500 must
        // read 1500 and then 2500. The slice also fails if a pass added more or fewer entries.
        Assert.Equal([coins[0] + 1000, coins[0] + 2000], coins[1..]);
        Assert.Equal(["the coins' line", "the coins' line"], lines);
    }

    /// <summary>The effects that play now, by the path of each in the scene.</summary>
    static HashSet<string> PlayingEffects() => [.. GameObject.FindObjectsOfType<Platform.Rendering.ParticleSystem>()
        .Where(p => p.GameObject.ActiveInHierarchy && p.Enabled && p.IsAlive()).Select(p => PathOf(p.Transform))];

    /// <summary>
    /// Builds the path from the object upward by putting each parent's name in front, so an object
    /// Fx under Map under Root gives "Root/Map/Fx".
    /// </summary>
    static string PathOf(Transform t)
    {
        var path = t.GameObject.Name;
        for (var parent = t.Parent; parent != null; parent = parent.Parent) path = parent.GameObject.Name + "/" + path;
        return path;
    }

    /// <summary>The toolkit's drawing object, under which its windows' hosted effects sit.</summary>
    const string ToolkitStage = "Stage";

    /// <summary>What draws in the level and is none of it: a renderer kept from the map outside the toolkit's stage.</summary>
    static List<string> KeptFromTheMap()
    {
        // Objects in the persistent scene outlive a change of scene, so a map renderer left there
        // would still draw once the level is open.
        var persistent = Runtime.Current.Scenes.Persistent;
        return [.. GameObject.FindObjectsOfType<Platform.Rendering.Renderer>()
            .Where(r => r.GameObject.ActiveInHierarchy && r.Enabled && r.GameObject.Scene == persistent && r.Transform.Root.GameObject.Name != ToolkitStage)
            .Select(r => PathOf(r.Transform))];
    }

    /// <summary>
    /// A player at level 7 buys 1,000 coins from the coin plus and taps the reward window away: three seconds later no
    /// effect plays that did not play before the purchase, and level 7, opened from the Level button, draws nothing of
    /// the map.
    /// </summary>
    static IEnumerator PurchaseLeavesNothingRoad(PointerRoad road, List<string> seen)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        // Set before Start is tapped, so the map is entered with level 7 as the one its Level
        // button will open.
        Game.User!.LevelStatus.Reset(7);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with its buttons", () => MapHud.Free);
        // Lets the map's own effects begin, since an effect that started after the snapshot would
        // be counted as left by the purchase.
        yield return road.Frames(120);
        // The baseline for the later Except: only paths missing from this set are reported, so the
        // map's standing effects do not count.
        var before = PlayingEffects();
        yield return road.Tap(UserInfoWindow.Instance!.coinPlus!);
        yield return road.Until("the shop shows its coin cards", () => ShopAllWindow2.Instance is { IsShowing: true } shop && shop.ShowItems.OfType<ShopLittleCard>().Any(), 240);
        yield return road.Frames(40);
        yield return road.Tap(ShopAllWindow2.Instance!.ShowItems.OfType<ShopLittleCard>().First().btnBuy1!);
        yield return SavedPlayer.PayOnTheStoreDialog(road, 120);
        yield return road.Until("the reward window opens", () => GiftWindow1.Instance is { IsShowing: true }, 300);
        yield return road.Frames(80);
        yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
        yield return road.Until("the reward window closes onto the map", () => GiftWindow1.Instance is { IsShowing: false } && MapHud.Free, 300);
        // Effects of the reward and of the rolling coins may run for a while; only what still
        // plays after this pause is reported.
        yield return road.Frames(180);
        yield return road.Shot("map-purchase-leaves-nothing", "map");
        // Sorted and joined so that a failing test names the leftovers in a stable order; with
        // none left the label stands alone.
        seen.Add("playing after the purchase: " + string.Join(", ", PlayingEffects().Except(before).Order()));
        yield return ShippedProgram.OpenStartWindow(road);
        yield return road.Frames(40);
        yield return road.Tap(QDRuna.Level.StartGameWindow.instance!.btnStart!);
        // Asks for both the level number and a loaded level object, because KeptFromTheMap would
        // otherwise look at a scene still being opened.
        yield return road.Until("Play starts level 7", () => Game.CurrLevelStatus?.Level == 7 && QDRuna.Level.LevelController.Current is { level: not null }, 3000);
        yield return road.Frames(120);
        yield return road.Shot("map-purchase-leaves-nothing", "level");
        seen.Add("kept from the map in the level: " + string.Join(", ", KeptFromTheMap().Order()));
    }

    [Fact]
    public void A_coin_purchase_leaves_no_effect_playing_on_the_map_nor_in_the_next_level()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("map-purchase-leaves-nothing", road => PurchaseLeavesNothingRoad(road, seen), 6000);
        // Both labels end in nothing, meaning an empty list of effects and an empty list of
        // renderers.
        Assert.Equal(["playing after the purchase: ", "kept from the map in the level: "], seen);
    }

    /// <summary>
    /// For each window of the map's HUD (the Level button's start window, the heart's lives window, the mail), closed by
    /// its close button: as soon as the window has left the screen, a press where the coin plus stands on the free
    /// map opens the shop.
    /// </summary>
    static IEnumerator PlusAfterAWindowRoad(PointerRoad road, List<string> seen)
    {
        yield return ToTheMap(road);
        var bar = UserInfoWindow.Instance!;
        // Taken once while the map is free and used after each window, so the press goes to a
        // fixed spot on the screen whatever the bar is doing at that moment.
        var plus = PointerRoad.ScreenPoint(bar.coinPlus!);
        // This order is also the order of the window names the test expects.
        foreach (var opener in new GObject[] { MainWindow.Instance!.btnLeveleasy!, bar.btnLife!, bar.btnMail! })
        {
            yield return road.Tap(opener);
            // A window can show before its close button accepts presses, so both are awaited.
            yield return road.Until($"{opener.Name} opens its window", () => FairyUIManager.currOpingWindow.LastOrDefault() is { IsShowing: true, CloseButton.Touchable: true }, 300);
            // Held in a variable because the window has to be asked about OnStage after it has
            // closed.
            var window = FairyUIManager.currOpingWindow.Last();
            yield return road.Tap(window.CloseButton!);
            yield return road.Until($"{window.GetType().Name} leaves the screen", () => !window.OnStage, 120);
            // Sent right after the window leaves the stage, with no settling frames between, since
            // the first possible press is what the test is about.
            road.TapAt(plus, "a press on the coin plus");
            // Counts at most 60 frames by hand, so a press without effect becomes an entry in seen
            // and the remaining windows still get their turn.
            int frames = 0;
            while (ShopAllWindow2.Instance is not { IsShowing: true } && frames++ < 60) yield return null;
            bool opened = ShopAllWindow2.Instance is { IsShowing: true };
            seen.Add($"{window.GetType().Name}: {(opened ? "the first press opens the shop" : "the first press does nothing")}");
            if (opened)
            {
                yield return road.Until("the shop takes presses", () => ShopAllWindow2.Instance!.CloseButton is { Touchable: true }, 300);
                yield return road.Tap(ShopAllWindow2.Instance!.CloseButton!);
            }
            // Needed whether or not the shop opened, as the next opener can only be tapped on a
            // free map.
            yield return road.Until("the map is free again", () => MapHud.Free, 600);
            yield return road.Frames(30);
        }
    }

    [Fact]
    public void As_soon_as_a_window_has_closed_the_first_press_on_the_coin_plus_opens_the_shop()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("map-plus-after-window", road => PlusAfterAWindowRoad(road, seen), 3000);
        // Three entries in the openers' order. The heart leads to LifeFullWindow here, not to the
        // window for a player without lives.
        Assert.Equal(new[] { "StartGameWindow", "LifeFullWindow", "MailWindow" }.Select(w => w + ": the first press opens the shop"), seen);
    }

    /// <summary>The first engine-UI object of that name that the event system's ray finds over a grid of the screen.</summary>
    static Vector2? RayScan(string name)
    {
        // Null means "not found yet" to the callers, which scan again from inside their wait.
        if (EventSystem.Current is not { } events) return null;
        var screen = Runtime.Current.Screen;
        var hits = new List<RaycastResult>();
        // Samples the middle of each 20-pixel cell, row by row: a screen 100 wide is probed at x =
        // 10, 30, 50, 70 and 90. The first match is returned, which is a point inside the target
        // but not necessarily its centre.
        for (float y = 10; y < screen.Height; y += 20)
            for (float x = 10; x < screen.Width; x += 20)
            {
                hits.Clear();
                events.RaycastAll(new PointerEventData { Position = new Vector2(x, y) }, hits);
                // Only the first hit counts, so a button covered by something else is not found at
                // that point, just as a player could not press it there.
                if (hits.Count > 0 && hits[0].GameObject is { } hit && Named(hit, name)) return new Vector2(x, y);
            }
        return null;
    }

    /// <summary>
    /// Climbs from the hit object to the root, itself included, so a ray that meets a label or
    /// picture inside a button still counts as that button.
    /// </summary>
    static bool Named(GameObject hit, string name)
    {
        for (var t = hit.Transform; t != null; t = t.Parent)
            if (t.GameObject.Name == name) return true;
        return false;
    }

    static IEnumerator FreeCoinsRoad(PointerRoad road, List<int> coins)
    {
        yield return ToTheMap(road);
        // coins[0] is the balance before the video and coins[1] the one after it pays; the waits
        // below compare against both.
        coins.Add(Game.User!.Cash);
        yield return road.Until("the free-coins button shows", () => MainWindow.Instance?.btnFreeCoin is { Visible: true }, 120);
        yield return MapHud.TapInRightGroup(road, MainWindow.Instance!.btnFreeCoin!);
        yield return road.Until("the free-coins popup shows", () => GameObject.FindObjectOfType<VideoFreeCoinBox>() is { } box && box.GameObject.ActiveInHierarchy, 240);
        yield return road.Frames(60);
        Vector2? watch = null;
        // The condition stores its find in watch as it runs, so the value is set once this wait
        // has passed.
        yield return road.Until("a ray scan finds the popup's Watch", () => (watch = RayScan(VideoFreeCoinBox.WatchButtonChild)) != null, 30);
        road.TapAt(watch!.Value);
        yield return road.Until("the count-down video plays", () => GameObject.FindObjectOfType<RewardedAdView>() != null, 120);
        // The popup's payment is noticed by the balance rising above the start, whatever the
        // amount.
        yield return road.Until("the video pays", () => Game.User!.Cash > coins[0], 600);
        coins.Add(Game.User!.Cash);
        yield return road.Until("the reward popup shows", () => GameObject.FindObjectOfType<GetRewardPopup>() is { GameObject.ActiveInHierarchy: true }, 240);
        yield return road.Frames(60);
        // Cash has already risen, yet the bar must still show another number here; it may roll up
        // to the new balance only after Continue is pressed.
        yield return road.Until("the bar holds its coins back under the popup", () => UserInfoWindow.Instance!.coinNum!.Text.Replace(",", "") != coins[1].ToString(), 1);
        Vector2? next = null;
        yield return road.Until("a ray scan finds the popup's Continue", () => (next = RayScan(GetRewardPopup.ContinueChild)) != null, 30);
        road.TapAt(next!.Value);
        yield return road.Until("the popup is collected onto the map", () => MapHud.Free && GameObject.FindObjectOfType<GetRewardPopup>() is not { GameObject.ActiveInHierarchy: true }, 300);
        yield return road.Until("the paid coins roll into the bar", () => BarShowsUser, 240);
    }

    [Fact]
    public void The_free_coins_popups_watch_found_by_a_ray_scan_plays_the_video_pays_and_moves_the_bar()
    {
        var coins = new List<int>();
        ShippedProgram.RunRoad("map-free-coins-road", road => FreeCoinsRoad(road, coins), 3000);
        // Requires a gain without fixing its size, so a change to the reward leaves this test
        // valid.
        Assert.True(coins[1] > coins[0]);
    }

    static IEnumerator VideoPackRoad(PointerRoad road, List<string> seen)
    {
        yield return ToTheMap(road);
        var config = ADControl.Instance!.GetWatchVideoConfig(WatchVideoType.MainVideoPack)!;
        // The pack's own counter is the proof of payment: it is noted here and compared after the
        // video, so the result is a difference and does not rely on starting at zero.
        int watched = config.saveShowTimes;
        yield return MapHud.TapInRightGroup(road, MainWindow.Instance!.btnShiPing!);
        yield return road.Until("the video gift pack opens", () => FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().Any(w => w.IsShowing), 240);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().First().btnWatchVideo!);
        yield return road.Until("the count-down video plays", () => GameObject.FindObjectOfType<RewardedAdView>() != null, 120);
        yield return road.Until("the video pays", () => config.saveShowTimes > watched, 600);
        // Awaited after the counter moves, so the test also covers the window that tells the
        // player what was paid.
        yield return road.Until("the gift window shows what it paid", () => FairyUIManager.currOpingWindow.OfType<GiftWindow1>().Any(w => w.IsShowing), 240);
        seen.Add("paid " + (config.saveShowTimes - watched));
    }

    [Fact]
    public void The_video_gift_packs_watch_plays_the_video_and_pays_a_new_player()
    {
        var seen = new List<string>();
        ShippedProgram.RunRoad("map-video-pack-road", road => VideoPackRoad(road, seen), 3000);
        Assert.Equal(["paid 1"], seen);
    }

    /// <summary>Without a video to give (every video unit fails to load), Watch says so in the player's language and pays nothing.</summary>
    static IEnumerator NoVideoRoad(PointerRoad road, List<string> tips)
    {
        yield return ToTheMap(road);
        var config = ADControl.Instance!.GetWatchVideoConfig(WatchVideoType.MainVideoPack)!;
        // Both values are kept because a refused video must change neither the count of videos nor
        // the coins.
        int watched = config.saveShowTimes, coins = Game.User!.Cash;
        yield return MapHud.TapInRightGroup(road, MainWindow.Instance!.btnShiPing!);
        yield return road.Until("the video gift pack opens", () => FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().Any(w => w.IsShowing), 240);
        yield return road.Frames(40);
        yield return road.Tap(FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().First().btnWatchVideo!);
        // Looks the tip up in the current language, so the search compares with the very text the
        // player should read.
        string noVideo = LangConfig.Current.GetLangByKey(ADControl.NoVideoKey);
        yield return road.Until("the tip says no video is ready", () => Shows(GRoot.Inst, noVideo), 60);
        tips.Add(noVideo);
        // Leaves time for a late video or payment to turn up; checking at once could pass before
        // either had a chance to happen.
        yield return road.Frames(300);
        Assert.Null(GameObject.FindObjectOfType<RewardedAdView>());
        Assert.Equal((watched, coins), (config.saveShowTimes, Game.User!.Cash));
    }

    [Fact]
    public void Without_a_video_to_give_the_video_gift_packs_watch_says_so_and_pays_nothing()
    {
        var tips = new List<string>();
        // The callback builds the SDK's settings for this run only and lists two video units that
        // must fail to load, stored under the run's own data folder.
        ShippedProgram.RunRoad("map-video-none", road => NoVideoRoad(road, tips), 2400, runtime
            => new Platform.Phone.Sdk.SdkSettings(Path.Combine(runtime.Paths.PersistentDataPath, "sdk"))
                .Set(Platform.Phone.Sdk.AdApiClass.FailUnitsSetting, new System.Text.Json.Nodes.JsonArray("video-bright-01", "video-meadow-01")));
        // Assert.Single hands back the one tip, which must differ from its lookup key, so a raw
        // key shown to the player does not pass.
        Assert.NotEqual(ADControl.NoVideoKey, Assert.Single(tips));
    }

    /// <summary>A text of that value drawn somewhere under the component.</summary>
    static bool Shows(GComponent root, string text)
        => root.Children.Any(c => c is GTextField { Text: var t } field && t == text && PointerRoad.DrawnOnScreen(field) || c is GComponent inner && Shows(inner, text));

    static IEnumerator CapTipRoad(PointerRoad road, List<string> tips)
    {
        yield return ToTheMap(road);
        var ads = ADControl.Instance!;
        var config = ads.GetWatchVideoConfig(WatchVideoType.MainVideoPack)!;
        // The day's three videos of the main video pack are watched already.
        config.saveShowTimes = config.MaxShowTimes;
        // The count is given to the ad manager as well as to the config object, so both hold the
        // cap before Watch is pressed.
        ads.SetWatchVideoSaveTimes(WatchVideoType.MainVideoPack, config.MaxShowTimes);
        yield return MapHud.TapInRightGroup(road, MainWindow.Instance!.btnShiPing!);
        yield return road.Until("the video gift pack opens", () => FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().Any(w => w.IsShowing), 240);
        yield return road.Frames(40);
        var window = FairyUIManager.currOpingWindow.OfType<VideoPackWindow>().First();
        yield return road.Tap(window.btnWatchVideo!);
        yield return road.Until("a tip shows on the map", () => TipsManager.Instance?.ShownPanels.Count > 0, 60);
        // The expected text goes in first and the texts on screen follow, so the test can compare
        // entry 0 with entry 1.
        tips.Add(LangConfig.Current.GetLangByKey(ADControl.CapReachedKey));
        tips.AddRange(TipsManager.Instance!.ShownPanels.Select(p => p.tips!.Value));
        // A refused video must not leave the pack window blocked behind its wait sign; this is
        // checked as soon as the tip shows.
        yield return road.Until("the pack window leaves its wait sign", () => !window.ModalWaiting, 1);
    }

    [Fact]
    public void A_fourth_video_of_the_day_shows_the_cap_tip_on_the_map()
    {
        var tips = new List<string>();
        ShippedProgram.RunRoad("map-video-cap-tip", road => CapTipRoad(road, tips), 2400);
        // One expected text plus one shown panel; a second tip on the screen would make three.
        Assert.Equal(2, tips.Count);
        Assert.NotEqual(ADControl.CapReachedKey, tips[0]);
        Assert.Equal(tips[0], tips[1]);
    }
}

/// <summary>A purchase paid just before the last run ended is delivered at the first map entry of the next run.</summary>
[Collection("Window")]
public class MissedPurchaseWindowTests
{
    [Fact]
    public void A_pending_paid_coin_pack_is_credited_at_the_first_map_entry_saved_and_released_at_the_store()
    {
        var seen = new List<int>();
        string payments = "";
        // The last argument prepares the data folder before the road is played, and the returned
        // path lets the test inspect the files afterwards.
        string data = ShippedProgram.RunRoad("map-missed-purchase", road => Road(road, seen), 2400, runtime =>
        {
            var sdk = Path.Combine(runtime.Paths.PersistentDataPath, "sdk");
            Directory.CreateDirectory(sdk);
            payments = Path.Combine(sdk, "payments.json");
            // One order that is paid but not yet delivered, for the pack of 1,000 coins.
            File.WriteAllText(payments, """{"pending":[{"orderId":"GPA.earlier","goodsId":"gold1000","cId":"1","price":"0.99","time":1}]}""");
        });
        var (before, credited, shown) = (seen[0], seen[1], seen[2]);
        Assert.Equal(before + 1000, credited);
        Assert.Equal(credited, shown);
        // The order's id must be gone from the store's file, otherwise the same pack would still
        // be pending at the next start.
        Assert.DoesNotContain("GPA.earlier", File.ReadAllText(payments));
        Assert.NotEmpty(Directory.GetFiles(Path.Combine(data, "archives")));
    }

    static IEnumerator Road(PointerRoad road, List<int> seen)
    {
        var game = GameManager.Instance!;
        // The balance is read as soon as the user exists and before Start is tapped, because the
        // delivery is expected on entering the map.
        yield return road.Until("the user is read", () => game.User != null, 1200);
        seen.Add(game.User!.Cash);
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f }, 1200);
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        // Waits for the reward window itself instead of passing through popups, which could
        // dismiss the very window under test.
        yield return road.Until("the reward window shows the delivered pack", () => GiftWindow1.Instance is { IsShowing: true }, 1200);
        seen.Add(game.User!.Cash);
        yield return road.Frames(80);
        yield return road.Tap(GiftWindow1.Instance!.ContentPane!);
        yield return road.Until("the coins roll into the bar", () => GiftWindow1.Instance is { IsShowing: false }
            && UserInfoWindow.Instance?.coinNum?.Text.Replace(",", "") == game.User!.Cash.ToString(), 400);
        // Parsed from the drawn text without its thousands commas, so "1,500" gives 1500 and the
        // test compares what the player sees with what was credited.
        seen.Add(int.Parse(UserInfoWindow.Instance!.coinNum!.Text.Replace(",", "")));
    }
}
