/*
 * Boots the desktop game in a captured window and lets a behaviour inside it walk from the title
 * to a granted reward. Player.Update moves through numbered steps, each waiting for its window and
 * then calling click handlers directly, without pointer hit tests. It gathers a log, the cash
 * before and after, and samples of the displayed coin number. The fact reads these only after the
 * capture has run all its frames, so a step whose condition never holds shows up as a log that
 * ends early.
 */
using Engine.Tests.Window;
using Game.Desktop;
using Game.Servers;
using Platform;
using QDRuna.App;
using QDRuna.DevTools;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The development road in a real window on the fixed step: the home window's test button opens the test window,
/// whose grant credits coins, lives and boosters and opens the reward window; the icons burst out, the prompt comes
/// up, a tap flies them into the top bar and the coin number rolls up as they land.
/// </summary>
[Collection("Window")]
public class RewardWindowWindowTests
{
    /// <summary>
    /// At most one step is passed per frame, and the step number only grows. After the last step
    /// Update does nothing for the remaining frames.
    /// </summary>
    sealed class Player : Behaviour
    {
        public readonly List<string> log = [];
        public readonly List<int> coinNumbers = [];
        public int cashBefore, cashAfter;
        int step;

        /// <summary>
        /// A missing or unreadable number gives -1, which fails the comparisons with the cash
        /// before and after or the check for rising order.
        /// </summary>
        int ShownCoins => int.TryParse(UserInfoWindow.Instance?.coinNum?.Text, out var n) ? n : -1;

        protected override void Update()
        {
            var user = GameManager.Instance?.User;
            switch (step)
            {
                case 0 when CoverPanel.instance is { StartButton: { Visible: true, Alpha: >= 1f } start }:
                    start.OnClick.Call();
                    step++;
                    break;
                case 1 when MainWindow.Instance is { uIIsShow: true, shieldButton: false } hud && user != null:
                    log.Add("hud in");
                    cashBefore = user.Cash;
                    hud.btnTest!.OnClick.Call();
                    step++;
                    break;
                case 2 when FairyUIManager.Instance?.CheckWindowIsShow(WindowName.TestWindow) is TestWindow { btnGiftWindow: { } grant }:
                    log.Add("test window");
                    grant.OnClick.Call();
                    // Read in the same frame as the click, so the grant has to credit the user at
                    // once, before any icon flies.
                    cashAfter = user!.Cash;
                    step++;
                    break;
                case 3 when GiftWindow1.Instance is { IsShowing: true } gifts:
                    log.Add("gift window " + gifts.showItemList.Count);
                    step++;
                    break;
                case 4 when GiftWindow1.Instance is { PromptShown: true } gifts:
                    log.Add("prompt");
                    // An empty list would pass this test too; the count logged in the step before
                    // rules that out.
                    if (gifts.showItemList.All(item => item.gift!.XY == item.endPos)) log.Add("icons in their slots");
                    // The first sample is taken before the tap, so it must still be the old cash
                    // although the user already owns the new amount.
                    coinNumbers.Add(ShownCoins);
                    gifts.ContentPane!.OnClick.Call();
                    step++;
                    break;
                case 5:
                    coinNumbers.Add(ShownCoins);
                    // More than 90 samples means the one before the tap plus at least 90 frames
                    // here, so a window that hides early does not cut the roll short.
                    if (GiftWindow1.Instance is { IsShowing: false } && coinNumbers.Count > 90)
                    {
                        log.Add("closed");
                        step++;
                    }
                    break;
            }
        }
    }

    [Fact]
    public void A_test_window_grant_opens_the_reward_window_and_its_coins_roll_into_the_top_bar()
    {
        Player? player = null;
        LoopbackServers? servers = null;
        var data = Directory.CreateTempSubdirectory("reward-window-road-").FullName;
        try
        {
            WindowCapture.Run("reward-window-road", runtime =>
            {
                runtime.Screen.SetSize(1280, 720);
                servers = DesktopGame.Boot(runtime, CommandLine.Parse(["--data-dir", data, "--dev"]));
                var holder = new GameObject("Player");
                // The holder has to outlive scene changes between title and map, or the steps
                // would stop with it.
                GameObject.DontDestroyOnLoad(holder);
                player = holder.AddComponent<Player>();
            }, frames: 1500);
        }
        finally
        {
            // The servers are disposed before the data folder is deleted. An IOException from the
            // deletion is swallowed, so leftover files neither fail the test nor hide an earlier
            // error.
            servers?.Dispose();
            try { Directory.Delete(data, recursive: true); } catch (IOException) { }
        }
        var p = player!;
        Assert.Equal(["hud in", "test window", "gift window 6", "prompt", "icons in their slots", "closed"], p.log);
        Assert.Equal(p.cashBefore + 250, p.cashAfter);
        Assert.Equal(p.cashBefore, p.coinNumbers[0]);
        Assert.Equal(p.cashAfter, p.coinNumbers[^1]);
        // A value strictly between the two amounts shows that the number rolled instead of jumping
        // by 250.
        Assert.Contains(p.coinNumbers, n => n > p.cashBefore && n < p.cashAfter);
        // Equal to its own sorted copy means the number never fell; repeated values are allowed.
        Assert.Equal(p.coinNumbers.OrderBy(n => n), p.coinNumbers);
    }
}
