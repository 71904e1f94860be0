/*
 * Checks the windows through which a club is managed or left: settings, badge choice, club info,
 * leaving, kicking and the guide for newcomers. The settings tests start from a club with known
 * values, work the controls and compare ChangedValues, which holds just what differs from that
 * club and decides whether saving sends a request. Windows opened by a tap inside another window
 * are taken from the list of open windows, since the rig's Open accepts only a single one. Rules
 * that depend on nothing but their arguments, such as the leave text, are called directly without
 * a window.
 */
using Game.Tests.Gallery;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Social;
using QDRuna.UI;
using QDRuna.Utils;
using static Game.Tests.Social.Windows.ClubWindowRig;

namespace Game.Tests.Social.Windows;

/// <summary>The club settings with their diff-only save, the badge choice, the leave texts and the club info window.</summary>
public sealed class ClubManageWindowsTests : IDisposable
{
    readonly ClubWindowRig w = new();
    ClubRig rig => w.rig;

    public void Dispose() => w.Dispose();

    static string Text(string key) => LangConfig.Current.GetLangByKey(key);

    /// <summary>
    /// Makes the player captain and sets a fixed baseline of icon 2, "Cosy", type 1 and level 30.
    /// The expected differences below are measured against it, so changing a value here changes
    /// what counts as unchanged there.
    /// </summary>
    TeamModel OwnClub(int type = 1, int joinPass = 30)
    {
        var team = rig.JoinClub();
        team.captainId = "me";
        team.type = type;
        team.joinPass = joinPass;
        team.icon = 2;
        team.describe = "Cosy";
        return team;
    }

    /// <summary>
    /// The club is handed over while the window opens, so its values must be set beforehand to
    /// serve as the baseline.
    /// </summary>
    CollegeChangeWindow OpenSettings(TeamModel team) =>
        w.Open<CollegeChangeWindow>(WindowName.CollegeChangeWindow, () => CollegeChangeWindow.Instance!.Show(team));

    [Fact]
    public void Saving_unchanged_settings_sends_nothing_and_closes()
    {
        var settings = OpenSettings(OwnClub());
        Tap(settings.btnSave!);
        rig.Run(1);
        Assert.Equal(0, rig.Count("doUpdateTeam"));
        Assert.Empty(FairyUIManager.currOpingWindow);
    }

    /// <summary>
    /// What counts is the final value, not the number of taps: from type 1, two flips return to 1
    /// and nothing is sent. One flip from 0 sends 1, and the fallback of -1 makes a missing key
    /// fail.
    /// </summary>
    [Theory]
    [InlineData(1, 2, "")]
    [InlineData(0, 0, "")]
    [InlineData(0, 1, "type")]
    [InlineData(1, 1, "type")]
    public void Flipping_the_join_type_sends_it_only_when_it_ends_changed(int type, int flips, string sent)
    {
        var settings = OpenSettings(OwnClub(type));
        for (int i = 0; i < flips; i++) Tap(settings.btnChangeL1!);
        Assert.Equal(sent, string.Join(",", Keys(settings.ChangedValues())));
        if (flips == 1) Assert.Equal(1 - type, settings.ChangedValues().GetInt("type", -1));
    }

    /// <summary>
    /// The dictionary can be null when no value was put in, which here means the same as no keys.
    /// </summary>
    static IEnumerable<string> Keys(QDJSONObject json) => json.dict?.Keys ?? Enumerable.Empty<string>();

    [Fact]
    public void Only_the_changed_values_are_sent_in_the_order_icon_describe_type_level()
    {
        // The club starts at 44 because the left arrow has to change something: from 44 it goes
        // down to 30, while at 30 it would stay and joinPass would be missing. The type is left
        // alone, so it must not appear.
        var settings = OpenSettings(OwnClub(joinPass: 44));
        settings.SetTeamIcon(5);
        settings.textInputDes!.Text = "Friendly";
        Tap(settings.btnChangeL2!);
        Assert.Equal("icon,describe,joinPass", string.Join(",", Keys(settings.ChangedValues())));
        Tap(settings.btnSave!);
        rig.Run(1);
        Assert.Equal(1, rig.Count("doUpdateTeam"));
    }

    /// <summary>
    /// The arrows step between 30 and 44, and going up needs the target level to be passed. With 43
    /// passed, 30 stays at 30; with 44 passed it rises to 44. A club already at 44 keeps it on the
    /// right arrow even if the player has passed only 43.
    /// </summary>
    [Theory]
    [InlineData(30, 43, "30", "30")]
    [InlineData(44, 43, "30", "44")]
    [InlineData(30, 44, "30", "44")]
    public void The_level_arrows_stay_between_thirty_and_the_players_passed_levels(int demand, int pass, string down, string up)
    {
        rig.Manager.myPlayerModel.pass = pass;
        var settings = OpenSettings(OwnClub(joinPass: demand));
        Tap(settings.btnChangeL2!);
        Assert.Equal(down, settings.textLevelNeed!.Text);
        // Puts the starting level back, because the left arrow may have moved it and the right
        // arrow is to be tried from the same place.
        settings.textLevelNeed.Text = demand.ToString();
        Tap(settings.btnChangeR2!);
        Assert.Equal(up, settings.textLevelNeed.Text);
    }

    /// <summary>
    /// The rig's player has passed 40, so 41 is the highest level taken and 42 is cleared, as is 29
    /// for lying below 30.
    /// </summary>
    [Theory]
    [InlineData("29", "")]
    [InlineData("41", "41")]
    [InlineData("42", "")]
    public void A_typed_level_is_taken_up_to_the_highest_passed_level_plus_one(string typed, string kept)
    {
        var settings = OpenSettings(OwnClub());
        settings.textLevelNeed!.Text = typed;
        // Setting the text does not move the focus, so the check that runs on leaving the field is
        // called by hand.
        settings.TextLevelLimitFoucsOut();
        Assert.Equal(kept, settings.textLevelNeed.Text);
    }

    [Fact]
    public void An_emptied_level_saves_the_last_accepted_value_not_an_empty_one()
    {
        var settings = OpenSettings(OwnClub(joinPass: 30));
        settings.textLevelNeed!.Text = "35";
        settings.TextLevelLimitFoucsOut();
        // 29 is refused and empties the field, but 35 was accepted before it. The save must fall
        // back to that 35 rather than send an empty level or the club's old 30.
        settings.textLevelNeed.Text = "29";
        settings.TextLevelLimitFoucsOut();
        Assert.Equal(35, settings.ChangedValues().GetInt("joinPass", -1));
    }

    [Fact]
    public void The_badges_stand_in_rows_centred_in_their_well()
    {
        var settings = OpenSettings(OwnClub());
        Tap(settings.btnChangeHead!);
        rig.Run(1);
        // The badge window opens on top of the settings, which stay open, so the last window in
        // the list is the one wanted.
        var badges = Assert.IsType<CollegeHeadWindow>(FairyUIManager.currOpingWindow.Last());
        var drawn = ScreenScan.Toolkit(badges.ContentPane!).Where(d => d.Kind == DrawnKind.Picture).ToList();
        var well = drawn.Single(d => d.Path.EndsWith("frame/listBg", StringComparison.Ordinal)).Inner!.Value;
        var cards = drawn.Where(d => d.Path.EndsWith("ClubBadgeRow/n0/bg", StringComparison.Ordinal)).Select(d => d.Box).ToList();
        // Cards whose top lies within one pixel of the highest card form the first row, which
        // tolerates rounding in the layout.
        var firstRow = cards.Where(c => Math.Abs(c.Top - cards.Min(b => b.Top)) < 1).ToList();
        float left = firstRow.Min(c => c.Left) - well.Left, right = well.Right - firstRow.Max(c => c.Right), top = firstRow[0].Top - well.Top;
        Assert.Equal(6, firstRow.Count);
        // The side margins may differ by 2 pixels at most, the left one must be at least 8, and
        // the top one must match the left within 2. Margins of 10, 11 and 9 pass, while 12 on the
        // left with 9 on the right fails.
        Assert.True(Math.Abs(left - right) <= 2 && left >= 8 && Math.Abs(top - left) <= 2, $"the first row keeps {left} px left, {right} px right and {top} px above in its well");
    }

    [Fact]
    public void The_same_badge_picked_again_changes_nothing_in_the_settings_but_still_fires_the_badge_event()
    {
        var picks = new List<int>();
        EventManager.RegisterEvent<int>(CollegeWindow.CHANG_ICON, picks.Add);
        var settings = OpenSettings(OwnClub());
        Tap(settings.btnChangeHead!);
        rig.Run(1);
        var badges = Assert.IsType<CollegeHeadWindow>(FairyUIManager.currOpingWindow.Last());
        Assert.Equal(TeamIconManage.Instance!.GetImageNum(), badges.listIcon!.NumItems);
        // A badge's position in the list is its icon number, so this picks the icon 2 the club
        // already has. The event still fires, as the recorded picks show, but there is no
        // difference to save.
        Tap((GButton)badges.listIcon.GetChildAt(2)!);
        Assert.Equal(2, settings.currIcon);
        Assert.Empty(Keys(settings.ChangedValues()));
        Tap((GButton)badges.listIcon.GetChildAt(4)!);
        Assert.Equal(new[] { 2, 4 }, picks);
        Assert.True(((GComponent)badges.listIcon.GetChildAt(4)!).GetChild("n1")!.Visible);
        Assert.False(((GComponent)badges.listIcon.GetChildAt(2)!).GetChild("n1")!.Visible);
        Assert.Equal(4, settings.currIcon);
    }

    /// <summary>
    /// The successor's name matters only for a captain: an empty one selects the text for a captain
    /// without a successor, and "Ann" the text that names her.
    /// </summary>
    [Theory]
    [InlineData(false, "", "ui.quitCollegeTips")]
    [InlineData(true, "", "ui.quitCollegeTips1")]
    [InlineData(true, "Ann", "ui.quitCollegeTips2")]
    public void The_leave_text_follows_the_players_standing(bool captain, string next, string key)
        => Assert.Equal(string.Format(Text(key), next), CollegeExitWindow.DescribeText(captain, next));

    [Theory]
    [InlineData("me", 1, "")]
    [InlineData("me", 2, "Ann")]
    [InlineData("a", 2, "")]
    public void The_next_captain_is_the_first_other_member_of_a_captain_with_members(string captain, int members, string next)
    {
        var team = rig.JoinClub();
        team.captainId = captain;
        // The count and the list are cut together so that they agree, whichever of them the method
        // reads.
        team.memberNum = members;
        team.members = [.. team.members.Take(members)];
        Assert.Equal(next, CollegeMessegeWindow.NextCaptainName(team, "me"));
    }

    [Fact]
    public void The_info_window_offers_the_settings_to_the_captain_only_and_a_successful_leave_opens_the_create_page()
    {
        var team = OwnClub(type: 0);
        var info = w.Open<CollegeMessegeWindow>(WindowName.CollegeMessegeWindow, () => CollegeMessegeWindow.Instance!.Show(team));
        Assert.True(info.btnChange!.Visible);
        Assert.Equal(Text("ui.close"), info.textR1!.Text);
        w.Close(info);
        // The same window object is opened again with another captain, so the settings button
        // shown the first time has to be hidden again. The player is now a plain member, which
        // also selects the plain leave text below.
        team.captainId = "a";
        w.Open<CollegeMessegeWindow>(WindowName.CollegeMessegeWindow, () => CollegeMessegeWindow.Instance!.Show(team));
        Assert.False(info.btnChange.Visible);

        Tap(info.btnExit!);
        rig.Run(1);
        var exit = Assert.IsType<CollegeExitWindow>(FairyUIManager.currOpingWindow.Single());
        Assert.Equal(Text("ui.quitCollegeTips"), exit.textDescribe!.Text);
        Tap(exit.btnYes!);
        rig.Run(2);
        Assert.Equal(1, rig.Count("doLeaveTeam"));
        Assert.IsType<CollegeWindow>(FairyUIManager.currOpingWindow.Single());
        Assert.Equal(CollegeState.SetUpCollege, CollegeWindow._currState);
    }

    [Fact]
    public void The_kick_window_shows_the_pass_glow_for_a_holder_only_and_a_removal_closes_it()
    {
        rig.JoinClub();
        var holder = new MemberModel { uid = "a", name = "Ann", isPassCard = true };
        var kick = w.Open<CollegeKickWindow>(WindowName.CollegeKickWindow, () => CollegeKickWindow.Instance!.Show(holder));
        Assert.True(kick.effectKuang!.Visible);
        Assert.True(kick.special!.Visible);
        Tap(kick.btnNo!);
        rig.Run(1);
        Assert.Empty(FairyUIManager.currOpingWindow);

        // Reopened without the pass, the window must switch off the glow it showed for the
        // previous member.
        w.Open<CollegeKickWindow>(WindowName.CollegeKickWindow, () => CollegeKickWindow.Instance!.Show(new MemberModel { uid = "a", name = "Ann" }));
        Assert.False(kick.effectKuang.Visible);
        Assert.False(kick.special.Visible);
        Tap(kick.btnYes!);
        rig.Run(1);
        Assert.Equal(1, rig.Count("doKickTeam"));
        Assert.Empty(FairyUIManager.currOpingWindow);
    }

    /// <summary>The guide names the clubs' opening level once, as the club manager's rule has it, and speaks to a clubmate of their club without it.</summary>
    [Theory]
    [InlineData(35, false, "Pass level 35 to join a club.", "ui.confirm", false)]
    [InlineData(35, true, "Your club is waiting for you!", "ui.confirm", false)]
    [InlineData(36, false, "Clubs are open! Join one now.", "ui.college_joinButton", true)]
    [InlineData(36, true, "Your club is waiting for you!", "ui.college_joinButton", true)]
    public void The_guide_tells_a_locked_player_to_come_back_and_leads_an_unlocked_one_into_the_unlock_tutorial(int level, bool inAClub, string join, string button, bool tutorial)
    {
        // The join line is compared with literal English sentences, so the language has to be
        // fixed before the window is opened.
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        rig.User.LevelStatus.Reset(level);
        if (inAClub) rig.JoinClub();
        var tutorials = new GameObject("TutorialManager").AddComponent<TutorialManager>();
        var guide = w.Open<CollegeGuideWindow>(WindowName.CollegeGuideWindow);
        Assert.Equal(join, guide.textJoin!.Text);
        var texts = new[] { guide.title, guide.textDes, guide.textLine1, guide.textLine2, guide.textLine3, guide.textRewards, guide.textJoin }.Select(t => t!.Text);
        // Splitting at the level gives one piece more than the number of times it occurs: "Pass
        // level 35 to join a club." yields two pieces, so one mention. Summed over all the texts,
        // the level may appear once for a locked player without a club and not at all otherwise.
        Assert.Equal(tutorial || inAClub ? 0 : 1, texts.Sum(t => t.Split(CommunityManager.OpeningLevel.ToString()).Length - 1));
        Assert.Equal(Text(button), guide.btnJoin!.Title);
        Tap(guide.btnJoin);
        // Both buttons are locked by the first tap, so a second tap cannot interfere while the
        // window is on its way out.
        Assert.False(guide.btnJoin.Touchable);
        Assert.False(guide.CloseButton!.Touchable);
        rig.Run(ClubRig.Frame);
        // One frame later the two cases differ: a locked player's guide is already gone, while an
        // unlocked player's is still showing and its tutorial has not begun. The tutorial is there
        // only after the further second, when the guide has left the list of open windows.
        Assert.Equal(tutorial, guide.IsShowing);
        Assert.Null(tutorials.Tutorial);
        rig.Run(1);
        Assert.DoesNotContain(guide, FairyUIManager.currOpingWindow);
        Assert.Equal(tutorial ? CollegeGuideWindow.UnlockTutorial : null, tutorials.Tutorial?.GameObject.Name);
        if (tutorial) Assert.Equal("frame/btnXueyuan/btnXueyuan", tutorials.Tutorial!.clickTargetPath);
    }
}
