using System.Collections;
using Pelk;
using QDRuna;
using QDRuna.Utils;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// The mail window in the shipped program, reached by pointer: a player who has just joined a club of the loopback
/// world presses the top bar's mailbox; the window lists the club's first mail with the service's welcome mail,
/// the lives tab the clubmates' lives with their heads, and receiving a coin mail flies the coins into the top bar,
/// whose number rolls from the coins the player had.
/// </summary>
[Collection("Window")]
public class MailWindowRoadTests
{
    const int FrameBudget = 5000;
    const string Tour = "mail-window";

    static GameManager Game => GameManager.Instance!;

    static MailManager Mails => MailManager.current!;

    static bool HudReady => Game.isMapScene && MainWindow.Instance is { uIIsShow: true, shieldButton: false, show.Playing: false }
        && UserInfoWindow.Instance is { IsShowing: true, btnMail.Visible: true } && FairyUIManager.HaveWindowPenetrationClick && !QDRuna.UI.PopupPanelManager.HasPopupOnScreen();

    static MailWindow? Window => FairyUIManager.currOpingWindow.OfType<MailWindow>().FirstOrDefault(w => w.IsShowing && w.CloseButton is { Touchable: true });

    /// <summary>Five clubmates' lives as the club's mail list brings them: the service's bots send them on their own clock, so the road hands them in.</summary>
    static void ClubmatesSendLives()
    {
        var club = CommunityManager.Instance!;
        for (int i = 1; i <= 5; i++)
        {
            var help = new HelpMessageMailModel();
            help.DeserializeFromJson(QDJSON.Deserialize($$"""{"id":"road_help_{{i}}","type":1,"createTime":{{CommunityManager.ServerNow}},"helpUid":"club_npc_{{i}}","helpIcon":{{i}},"helpName":"Mate {{i}}"}"""));
            club.mailsSystem.MailDatas.Add(help);
        }
        EventManager.ExecuteEvent(CommunityManager.REFRESH_MAIL_REPONSE);
    }

    static IEnumerator OpenReceiveAndFly(PointerRoad road)
    {
        yield return road.Until("title shows Start", () => CoverPanel.instance?.StartButton is { Visible: true, Alpha: >= 1f } && Game.User != null, 1200);
        Game.User!.LevelStatus = new LevelStatus(Game.User, 41, LevelGroupType.Main);
        // A player at level 41 met the club guide and its tutorial long ago: they would stand over the mailbox.
        Game.User.joinCollegeWindow = true;
        yield return road.Tap(CoverPanel.instance!.StartButton!);
        yield return ShippedProgram.ContinueThroughPopups(road, "the map with the top bar's mailbox", () => HudReady);
        bool joined = false;
        CommunityManager.Instance!.JoinTeam("1", result => joined = result.resultType == CommunityResult.ResultType.Success);
        yield return road.Until("the club is joined and its first mail and the welcome mail are in the mailbox",
            () => joined && Mails.MailDatas.Any(m => m.ID.StartsWith("LocalMail_FirstCollege", StringComparison.Ordinal))
                  && Mails.MailDatas.Any(m => m.mailType == EMailType.Server), 1500);
        ClubmatesSendLives();
        yield return road.Frames(10);
        yield return road.Tap(UserInfoWindow.Instance!.btnMail!);
        yield return road.Until("the mailbox opens on the mails with the club's first mail",
            () => Window is { _curPage: MailWindow.PageMail } w && w.normalItemDataList.Any(m => m.mailType == EMailType.LocalMail)
                  && w.normalItemDataList.Any(m => m.mailType == EMailType.Server), 600);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "mails");
        LetterCountsDaysFromTheTestsDate(Window!);

        yield return road.Tap(Window!.tabLife!);
        yield return road.Until("the lives tab lists the clubmates' lives with five heads",
            () => Window is { _curPage: MailWindow.PageEnergy } w && w.energyItemList.Count == 1 && w.headItemList.Count(h => h.Visible) == 5, 120);
        yield return road.Frames(20);
        yield return road.Shot(Tour, "lives");

        yield return road.Tap(Window!.tabMail!);
        yield return road.Until("the mails page is back", () => Window is { _curPage: MailWindow.PageMail }, 120);
        var window = Window!;
        var mail = window.normalItemDataList[window._curSelectItem];
        Assert.Equal(SDKItemID.Coins, mail.AwardItems[0].ItemId);
        int coins = Game.User.Cash;
        // While the coins fly, the bar's number rolls from the coins the player had to the coins after the grant, never below.
        int lowest = int.MaxValue;
        bool Watching(bool done)
        {
            if (UserInfoWindow.Instance is { allFlyDown: > 0, coinNum.Text: var text } && int.TryParse(text, out int shown)) lowest = Math.Min(lowest, shown);
            return done;
        }
        yield return road.Tap(window.btnReceive!);
        yield return road.Until("the coins are granted and fly into the top bar",
            () => Watching(mail.HasGetReward && Game.User.Cash == coins + mail.AwardItems[0].count && UserInfoWindow.Instance!.allFlyDown > 0), 60);
        for (int frame = 0; frame < 12; frame++)
        {
            Watching(false);
            yield return null;
        }
        yield return road.Shot(Tour, "coins-fly");
        yield return road.Until("the coins have landed and the top bar counts them",
            () => Watching(UserInfoWindow.Instance is { allFlyDown: 0 } bar && bar.coinNum?.Text == Game.User.Cash.ToString()), 600);
        Assert.True(lowest >= coins, $"the top bar showed {lowest} coins during the flight, fewer than the {coins} the player had");
        yield return road.Frames(30);
        yield return road.Shot(Tour, "coins-landed");
    }

    /// <summary>
    /// The club's welcome letter was sent by the service on the test's fixed clock, at the join a moment ago: its card
    /// counts the 30 days of a letter from that date, so it reads one figure on any day the test runs.
    /// </summary>
    static void LetterCountsDaysFromTheTestsDate(MailWindow window)
    {
        int index = window.normalItemDataList.FindIndex(m => m.mailType == EMailType.Server);
        var letter = window.normalItemDataList[index];
        long now = new DateTimeOffset(Platform.Runtime.Current.Time.Clock.UtcNow).ToUnixTimeSeconds();
        Assert.InRange(now - letter.SendTime, 0, 3600);
        var card = FGUIUtils.GetGComponent(window.normalItemList[index], string.Format(MailArr.picCard, 1));
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.countDownTip", 29L), FGUIUtils.GetGTextField(card, MailArr.text1_2)!.Text);
    }

    [Fact]
    public void The_mailbox_lists_the_clubs_mails_and_lives_and_a_received_coin_mail_flies_its_coins_into_the_top_bar()
        => ShippedProgram.RunRoad(Tour, OpenReceiveAndFly, FrameBudget);
}
