/*
 * Plays the level-start popup through the real popup queue, from opening to the scene change, the
 * lives box or the prop box it leads to. The constructor builds canvas, popup manager, scenes and
 * user in that order; Open then shows the popup and runs enough frames for it to settle, and
 * Active finds what is on screen afterwards. Tests act by calling the popup's handlers directly
 * and then run frames, because closing and switching boxes takes time. User, GameManager and the
 * IsRetry flag are shared state that each test starts from afresh.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Level.Start;

/// <summary>The popup form of the level start on the popup queue, with a player at level 20 and the shipped tables.</summary>
public sealed class LevelStartPopupTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    readonly PopupPanelManager manager;
    readonly UserModel user;

    public LevelStartPopupTests()
    {
        var canvas = GameObject.CreateUI("UI").AddComponent<Canvas>();
        UIManager.Instance!.SetCanvas(canvas);
        manager = GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        // The game's canvas outlives scene changes; so must the test's.
        EngineObject.DontDestroyOnLoad(canvas.GameObject);
        EngineObject.DontDestroyOnLoad(manager.GameObject);
        // Scene changes need a registered target. Empty builders let Play and the retry's close
        // switch scenes without building any content.
        foreach (var scene in new[] { SceneNames.LoadingScene, SceneNames.Of(SceneType.MapScene), SceneNames.Of(SceneType.LevelScene) })
            fw.Runtime.Scenes.Register(scene, _ => { });
        user = new UserModel(true);
        user.Reset();
        // The status holds the next level to play, so a player who has finished level 20 stands at
        // 21.
        user.LevelStatus = new LevelStatus(user, 21, LevelGroupType.Main);
        user.EnergyStatus.Energy = 5;
        GameManager.Instance!.User = user;
        GameManager.Instance.CurrSceneType = SceneType.MapScene;
        PropConfig.Current.Init();
        // IsRetry is static and outlives the popup, so it is cleared both here and in Dispose; a
        // retry test would otherwise turn the next test's popup into the retry form.
        LevelStartBase.IsRetry = false;
    }

    public void Dispose()
    {
        LevelStartBase.IsRetry = false;
        fw.Dispose();
    }

    void Frames(int n) => fw.Runtime.RunFrames(n);

    /// <summary>
    /// Runs 90 frames, one and a half seconds, so the opening animation is over before a test
    /// touches the popup. Single also fails the test when the queue shows no start popup or two of
    /// them.
    /// </summary>
    LevelStartBase Open(int level = 21, ShowStartBoxReason reason = ShowStartBoxReason.fromMapButton)
    {
        manager.ShowStartBox(level, PopupPanelWayType.Normal, reason, null);
        Frames(90);
        return Active<LevelStartBase>().Single();
    }

    /// <summary>The shown popups of a kind; a scene change that took the popup holder leaves none.</summary>
    static IEnumerable<T> Active<T>() where T : PopupPanel
        => (UIManager.Instance?.GetHolderByType(UIHolderType.Box)?.GetComponentsInChildren<T>(true) ?? [])
            .Where(p => !p.IsDestroyed && p.GameObject.ActiveSelf);

    [Theory]
    [InlineData(ShowStartBoxReason.fromMapButton, true)]
    [InlineData(ShowStartBoxReason.fromCurrentFailedLevel, false)]
    public void The_retry_form_shows_Retry_and_its_close_goes_to_the_map(ShowStartBoxReason reason, bool playShown)
    {
        var popup = Open(reason: reason);
        Assert.Equal((playShown, !playShown), (popup.buttonPlay!.GameObject.ActiveSelf, popup.buttonRetry!.GameObject.ActiveSelf));
        popup.OnClose();
        Frames(60);
        Assert.Empty(Active<LevelStartBase>());
        // The map is entered once when the retry form closes. Opened from the map button the
        // player is already there, so the count stays 0.
        Assert.Equal(playShown ? 0ul : 1ul, GameManager.Instance!.intoMapCount);
    }

    /// <summary>
    /// The box is titled with the level whose goals it shows, and its Retry plays that level: also a level the player
    /// stands before, lost after the command line or the development jump opened it.
    /// </summary>
    [Theory]
    [InlineData(21, 21, ShowStartBoxReason.fromMapButton)]
    [InlineData(1, 20, ShowStartBoxReason.fromCurrentFailedLevel)]
    [InlineData(21, 21, ShowStartBoxReason.fromCurrentFailedLevel)]
    public void The_box_names_the_level_it_starts_and_its_button_plays_that_level(int playerLevel, int level, ShowStartBoxReason reason)
    {
        user.LevelStatus = new LevelStatus(user, playerLevel, LevelGroupType.Main);
        var popup = Open(level, reason);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.level_pass", level.ToString()), popup.levelTitle!.textStr);
        popup.OnPlay();
        // The row with player level 1 and box level 20 separates the two sources: the level
        // entered must come from the box, not from the player's progress.
        Assert.Equal((SceneType.LevelScene, level), (GameManager.Instance!.CurrSceneType, GameManager.Instance.CurrLevelStatus?.Level));
    }

    static Platform.Rendering.Rect WorldRect(Transform part)
    {
        // Corners 0 and 2 are diagonal opposites, so their difference gives width and height. This
        // holds for parts that are not rotated or mirrored.
        Span<System.Numerics.Vector3> corners = stackalloc System.Numerics.Vector3[4];
        ((RectTransform)part).GetWorldCorners(corners);
        return new Platform.Rendering.Rect(corners[0].X, corners[0].Y, corners[2].X - corners[0].X, corners[2].Y - corners[0].Y);
    }

    /// <summary>
    /// The comparisons are strict, so rectangles that merely touch along an edge do not overlap.
    /// </summary>
    static bool Overlap(Platform.Rendering.Rect a, Platform.Rendering.Rect b) => a.X < b.X + b.Width && b.X < a.X + a.Width && a.Y < b.Y + b.Height && b.Y < a.Y + a.Height;

    /// <summary>
    /// Edges may coincide here: a part flush with the boundary still counts as inside.
    /// </summary>
    static bool Inside(Platform.Rendering.Rect a, Platform.Rendering.Rect b) => a.X >= b.X && a.Y >= b.Y && a.X + a.Width <= b.X + b.Width && a.Y + a.Height <= b.Y + b.Height;

    [Fact]
    public void The_event_labels_and_tags_stand_inside_the_frame_clear_of_its_rim_the_title_goals_boosters_and_play()
    {
        var popup = Open();
        Transform Part(string path) => TransformUtil.FindSubChild(popup.Transform, path)!;
        // Inside the frame's wooden rim (18 of its 1100 units) with a gap beside it.
        var outer = WorldRect(Part("Frame"));
        // The margin of 24 units is the 18 of the rim plus a gap of 6, scaled to the size the
        // frame is really drawn at. A frame 550 wide in the world gets a margin of 12.
        float rim = 24 * outer.Width / 1100;
        var frame = new Platform.Rendering.Rect(outer.X + rim, outer.Y + rim, outer.Width - 2 * rim, outer.Height - 2 * rim);
        var others = new[] { "Header", "goals", "prop0", "prop1", "prop2", "buttonPlay" }.Select(name => (name, rect: WorldRect(Part(name)))).ToList();
        // Faults are collected rather than asserted one by one, so a failing run names every slot
        // and part that collide.
        var faults = new List<string>();
        foreach (var slot in new[] { "label0", "label1", "item1", "item2" })
        {
            var rect = WorldRect(Part(slot));
            if (!Inside(rect, frame)) faults.Add(slot + " reaches the frame's rim");
            faults.AddRange(others.Where(o => Overlap(rect, o.rect)).Select(o => $"{slot} covers {o.name}"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void Three_prop_buttons_for_the_start_windows_props_and_the_goals_of_the_level()
    {
        var popup = Open();
        Assert.Equal([StartPropType.CrossAndStripe, StartPropType.ColorBomb, StartPropType.DoublePlane], popup.props.Select(p => p.Model.type));
        var config = GameConfig.Instance!.GetLevel(21)!;
        Assert.Equal(Math.Min(config.targets.Count, popup.ItemCollections.Length), popup.ShownGoalCount);
    }

    /// <summary>A goal counted on the board (level 40's pretzels and ice) shows what the level asks, not the file's 0.</summary>
    [Fact]
    public void Each_goal_shows_the_amount_the_level_asks_those_counted_on_the_board_too()
    {
        var config = GameConfig.Instance!.GetLevel(40)!;
        var asked = LevelModel.Create(config, config.seeds![0].seedId)!.targets.Select(t => t.numReq.ToString()).ToList();
        // Checks the premise: with no goal of 0 in the file, the comparison below could pass
        // without touching goals that are counted on the board.
        Assert.Contains(config.targets, t => t.num == 0);
        var popup = Open(40);
        Assert.Equal(asked, popup.ItemCollections.Take(popup.ShownGoalCount).Select(icon => icon.numLabel!.Value));
        Assert.DoesNotContain("0", asked);
    }

    [Fact]
    public void A_level_with_more_goals_than_icons_shows_as_many_as_there_are_icons()
    {
        var config = GameConfig.Instance!.GetLevel(21)!;
        // The configuration is shared with the other tests, so its goals are kept and put back in
        // the finally block even when an assertion fails.
        var saved = config.targets;
        config.targets = [.. Enumerable.Range(0, 5).Select(_ => new TargetConfig(ItemType.Element, (int)ElementType.Jelly, 10, ElementColor.Red))];
        try
        {
            var popup = Open();
            Assert.Equal(4, popup.ItemCollections.Length);
            Assert.Equal(4, popup.ShownGoalCount);
        }
        finally { config.targets = saved; }
    }

    [Fact]
    public void An_owned_prop_is_chosen_and_unchosen_and_a_chosen_one_goes_to_the_level()
    {
        user.AddStartProp(StartPropType.ColorBomb, 2, TrackGotSource.Cheat);
        var popup = Open();
        var bomb = popup.props[1];
        popup.onPropTouch(bomb);
        // The first touch chooses the bomb and the second gives it back, so the third is needed
        // before Play has a prop to hand over.
        popup.onPropTouch(bomb);
        Assert.False(popup.IsChosen(1));
        popup.onPropTouch(bomb);
        Assert.True(popup.IsChosen(1));
        popup.OnPlay();
        Assert.Equal([StartPropType.ColorBomb], user.activeStartProps);
        Assert.Equal(4, user.EnergyStatus.Energy);
        Assert.Equal(SceneType.LevelScene, GameManager.Instance!.CurrSceneType);
    }

    [Fact]
    public void A_prop_with_none_left_opens_the_prop_box_and_hides_the_popup_as_a_purchase_trip()
    {
        var popup = Open();
        Assert.Equal(0, popup.props[0].Model.num);
        popup.onPropTouch(popup.props[0]);
        // The track mark is set in the touch itself, before the popup has hidden, which is why it
        // is read ahead of the frames.
        Assert.Equal(LevelStartBase.PropBuyTrack, popup.AnimInfo!.trackV4);
        Frames(90);
        Assert.Empty(Active<LevelStartBase>());
        var box = Active<PropBuyBox>().Single();
        Assert.Equal((int)StartPropType.CrossAndStripe, box.Info!.id);
        // The back type tells the prop box which popup to bring back when the purchase trip ends.
        Assert.Equal(typeof(LevelStartBase), box.Info.backType);
    }

    [Theory]
    [InlineData(true, 0.0)]
    [InlineData(false, 3600.0)]
    public void A_locked_or_unlimited_prop_opens_its_description_and_is_never_chosen(bool locked, double unlimited)
    {
        // Level 1 lies before the bomb's unlock. The other row stays at 21, where the bomb is
        // unlocked, and grants it for 3600 seconds instead.
        if (locked) user.LevelStatus = new LevelStatus(user, 1, LevelGroupType.Main);
        if (unlimited > 0) user.AddStartPropUnlimited(StartPropType.ColorBomb, (int)unlimited, TrackGotSource.Cheat);
        var popup = Open(locked ? 1 : 21);
        var bomb = popup.props[1];
        Assert.Equal(locked, bomb.Model.locked);
        popup.onPropTouch(bomb);
        Assert.True(bomb.description!.IsShown);
        Assert.False(popup.IsChosen(1));
        popup.OnPlay();
        // An unlimited prop reaches the level without being chosen, through its own list; a locked
        // one reaches neither choice nor list.
        Assert.Equal(locked ? [] : [StartPropType.ColorBomb], user.activeUnlimitedStartProps);
    }

    [Theory]
    [InlineData(LevelGroupType.Main, 0, true)]
    [InlineData(LevelGroupType.BeachActivity, 0, false)]
    [InlineData(LevelGroupType.Main, 1, false)]
    public void Play_without_a_life_opens_the_lives_box_except_on_an_event_level(LevelGroupType group, int lives, bool livesBox)
    {
        user.EnergyStatus.Energy = lives;
        var popup = Open();
        // The group changes once the popup is open, so the press of Play has to read it from the
        // user's status at that moment.
        if (group != LevelGroupType.Main) user.LevelStatus.type = group;
        popup.OnPlay();
        Frames(90);
        Assert.Equal(livesBox, Active<EnergyBox>().Any());
        Assert.Equal(livesBox ? SceneType.MapScene : SceneType.LevelScene, GameManager.Instance!.CurrSceneType);
        // A main level takes the one life and leaves 0. The event level starts at 0 lives and
        // stays there, so its entry costs nothing.
        Assert.Equal(lives > 0 ? lives - 1 : 0, user.EnergyStatus.Energy);
    }

    [Fact]
    public void A_refill_in_the_lives_box_reopens_the_popup_for_the_same_level_with_its_reason()
    {
        user.EnergyStatus.Energy = 0;
        user.CashBase = 5000;
        var popup = Open(reason: ShowStartBoxReason.fromCurrentFailedLevel);
        popup.OnPlay();
        Frames(90);
        var box = Active<EnergyBox>().Single();
        Assert.Equal(typeof(LevelStartBase), box.Info!.backType);
        box.OnBuy();
        Frames(120);
        Assert.Equal(5000 - CommonConfig.Instance.diamondPriceOfFullEnergy, user.Cash);
        var reopened = Active<LevelStartBase>().Single();
        // The popup comes back as a Recover opening, for level 21 and with the failed-level
        // reason, so the player returns to the retry form rather than a fresh start form.
        Assert.Equal((21, PopupPanelWayType.Recover), (LevelStartBase.LevelId, reopened.AnimInfo!.wayType));
        Assert.Equal(ShowStartBoxReason.fromCurrentFailedLevel, manager.GetShowStartBoxReason());
        Assert.True(LevelStartBase.IsRetry);
    }

    [Fact]
    public void Closed_without_a_life_the_lives_box_reopens_nothing_and_a_refill_at_full_lives_charges_nothing()
    {
        user.EnergyStatus.Energy = 0;
        user.CashBase = 5000;
        Open().OnPlay();
        Frames(90);
        Active<EnergyBox>().Single().OnClose();
        Frames(90);
        Assert.Empty(Active<LevelStartBase>());
        Assert.Empty(Active<EnergyBox>());
        manager.ShowEnergyBox(new EnergyBoxInfo(), PopupPanelWayType.Normal);
        Frames(90);
        // Lives are filled behind the open box, so the purchase finds nothing to refill and must
        // leave the 5000 untouched.
        user.EnergyStatus.FullEnergy();
        Active<EnergyBox>().Single().OnBuy();
        Assert.Equal(5000, user.Cash);
    }

    [Fact]
    public void A_running_tutorial_keeps_the_popup_open_and_still_forgets_the_video_bonus()
    {
        var popup = Open();
        // The reward is planted after opening, so its absence at the end is the work of OnClose.
        ADControl.Instance!.adUserModel.startPropReward = new DefaultAwardItem((int)SDKItemID.StartProp + 1, 1);
        QDRuna.Home.TutorManager.Instance!.GetTutorWindow().Show();
        Frames(30);
        // Confirms that showing the tutorial window makes the tutorial count as running; the close
        // below would otherwise succeed and prove nothing.
        Assert.True(QDRuna.Home.TutorManager.isTutorAct());
        popup.OnClose();
        Frames(60);
        Assert.Single(Active<LevelStartBase>());
        // OnClose clears the video reward even though the running tutorial makes it refuse to
        // close the popup.
        Assert.Null(ADControl.Instance.adUserModel.startPropReward);
    }
}
