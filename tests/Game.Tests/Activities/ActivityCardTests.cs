/*
 * Tests the event cards of the level windows against the shipped layouts, pictures and language
 * texts. Start brings an event controller to a running state and registers it; a card controller
 * is then built round a card component, Show picks and draws the event, DoAwardsChange animates
 * new progress and GetAwards hands out gifts that are due. Layout tests turn figures and texts
 * into boxes in the card's pixels and compare them. Runtime, clock and user are shared within one
 * test, and animations advance only when Seconds or RunFrames is called.
 */
using Game.Tests.App;
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Activities;

/// <summary>The level windows' event cards on the shipped card layout, with started events of the test's choice.</summary>
public sealed class ActivityCardTests : IDisposable
{
    const long Open = 1000, Close = 1_000_000;
    /// <summary>
    /// Created before the constructor body runs, which relies on the shared instances being there.
    /// </summary>
    readonly ConfigRuntime rt = new(shippedContent: true);
    readonly FakeServerClock clock = new(Open);
    readonly UserModel user;

    public ActivityCardTests()
    {
        UIToolkit.For(rt.Runtime);
        // The Game package is not loaded here; tests that use its cards load it themselves.
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
        // The language is fixed because tests compare English texts such as "1 win".
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Takes an event through its start in order: environment, Init, configuration, user data at
    /// the opening time, then the period. Tests set their progress values on the returned
    /// controller afterwards, so the start cannot overwrite them.
    /// </summary>
    T Start<T>(T controller) where T : ActivityController
    {
        controller.Environment = new FakeEnvironment(clock, new FakeBundles(), user);
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        controller.UpdatePeriod();
        // Marks the opening cutscene as already seen, so the event counts as past its
        // introduction.
        controller.GetUserModel().isOpenCutsceneTriggered = controller.GetUserModel().isOpenCutsceneFinished = true;
        // Cards are given only a component and no controller, so the event has to be registered
        // with the manager for them to show it.
        ActivityManager.Instance!.AddController(controller);
        return controller;
    }

    static GComponent Card() => (GComponent)UIPackage.CreateObject("UI", "StartActivityCard")!;

    /// <summary>
    /// Gifts are worth 10, 20, 30 diamonds and so on by step, which lets a test tell from the
    /// amount which gift was opened.
    /// </summary>
    DogTreasureActivityController Dog(int counted, int cached)
    {
        var dog = Start(new DogTreasureActivityController(step => [new SystemAwardItem(SysteItemType.Diamond, 0, 10 * (step + 1))]));
        (dog.UserModel.bonesCount, dog.UserModel.bonesCache) = (counted, cached);
        return dog;
    }

    /// <summary>
    /// Converts to frames at 60 a second and rounds up, so 1.5 s is 90 frames. No real time passes.
    /// </summary>
    void Seconds(double seconds) => rt.Runtime.RunFrames((int)Math.Ceiling(seconds * 60));

    [Fact]
    public void Card_one_shows_the_kitchen_streak_before_the_small_plane_with_the_wins_seen_then_the_wins_now()
    {
        // The plane is started first, so the kitchen streak must win by its priority and not by
        // the order of starting.
        Start(new SmallPlaneActivityController());
        // One win has been shown to the player and two are won: Show must display the old count,
        // and DoAwardsChange must move both the text and the stored count to two.
        var kitchen = Start(new RiDoKitchenStreakActivityController());
        (kitchen.UserModel.awardStreakCountOnUI, kitchen.UserModel.streakCount) = (1, 2);
        var card = new ActivityCardLabelShowController1(Card());
        Assert.True(card.Show(false));
        Assert.Equal(ActivityType.RiDoKitchenStreak, card.activityType);
        Assert.IsType<RiDoKitchenActivityCardSpine>(card.Figure);
        Assert.Equal("1 win", card.CountText);
        card.DoAwardsChange(true);
        Assert.Equal(("2 wins", 2), (card.CountText, kitchen.UserModel.awardStreakCountOnUI));
    }

    /// <summary>
    /// Computed when read, by which time the two arrays below are initialised. It yields six cases.
    /// </summary>
    public static TheoryData<ActivityType> CardEvents => [.. ActivityCardLabelShowController1Kinds, .. ActivityCardLabelShowController2Kinds];

    static readonly ActivityType[] ActivityCardLabelShowController1Kinds = [ActivityType.RiDoKitchenStreak, ActivityType.MusicShowWinStreak, ActivityType.SmallPlane];
    static readonly ActivityType[] ActivityCardLabelShowController2Kinds = [ActivityType.DogTreasure, ActivityType.Manuscripts, ActivityType.Turntable];

    /// <summary>
    /// The last arm takes the turntable and would also take a kind that is not listed, so a new
    /// event needs its own arm.
    /// </summary>
    ActivityController StartEvent(ActivityType type) => type switch
    {
        ActivityType.RiDoKitchenStreak => Start(new RiDoKitchenStreakActivityController()),
        ActivityType.MusicShowWinStreak => Start(new MusicShowWinStreakActivityController()),
        ActivityType.SmallPlane => Start(new SmallPlaneActivityController()),
        ActivityType.DogTreasure => Start(new DogTreasureActivityController()),
        ActivityType.Manuscripts => Start(new ManuscriptsActivityController()),
        _ => Start(new TurntableActivityController()),
    };

    [Theory]
    [MemberData(nameof(CardEvents))]
    public void A_card_names_its_event_by_a_language_text_never_by_the_controllers_log_name(ActivityType type)
    {
        var controller = StartEvent(type);
        var component = Card();
        // The two groups of kinds belong to different card classes; the wrong class would find no
        // event to show.
        ActivityCardLabelShowController card = ActivityCardLabelShowController1Kinds.Contains(type)
            ? new ActivityCardLabelShowController1(component) : new ActivityCardLabelShowController2(component);
        Assert.True(card.Show(false));
        string title = ((GTextField)component.GetChild("title")!).Text;
        var lang = LangConfig.Current;
        Assert.NotEqual(controller.GetActivityName(), title);
        Assert.False(lang.HasLangByKey(title), $"the card shows the key \"{title}\"");
        // The title must be non-empty and equal the text of some key. Together with the two checks
        // above, this rules out both the log name and a raw key.
        Assert.Contains(lang.LangKeys!.Keys, key => title.Length > 0 && lang.GetLangByKey(key) == title);
    }

    /// <summary>
    /// The order matters: CardLayouts picks figures by position, 0 to 2 for the streak events and 3
    /// to 5 for the collecting ones.
    /// </summary>
    static readonly string[] FigureTemplates =
    [
        RiDoKitchenActivityCardSpine.TemplatePath, MusicShowActivityCardSpine.TemplatePath, SmallPlaneActivityCardSpine.TemplatePath,
        DogTreasureActivityCardSpine.TemplatePath, ManuscriptsActivityCardSpine.TemplatePath, TurntableActivityCardSpine.TemplatePath,
    ];

    /// <summary>A box of the card in its pixels, y down.</summary>
    readonly record struct Box(float Left, float Top, float Right, float Bottom)
    {
        /// <summary>
        /// The comparisons are strict, so boxes that only share an edge do not overlap: one ending
        /// at x 100 and one starting at 100 are apart.
        /// </summary>
        public bool Overlaps(Box o) => Left < o.Right && o.Left < Right && Top < o.Bottom && o.Top < Bottom;
        public override string ToString() => $"({Left:0}, {Top:0})–({Right:0}, {Bottom:0})";
    }

    /// <summary>
    /// Where the figure draws in the card at each step it shows: its pictures round the holder, 100 pixels a unit
    /// times the holder's scale, as a hosted object is drawn.
    /// </summary>
    IEnumerable<(int step, Box box)> FigureBoxes(string template, GObject holder)
    {
        // One figure serves the three steps, and as an iterator the method moves it on only when
        // the caller asks for the next box.
        var figure = rt.Runtime.Templates.Instantiate(template)!.GetComponent<ActivityCardSpine>()!;
        foreach (int step in new[] { 0, 1, 3 })
        {
            figure.Show(step);
            // Lets the figure take up the new step before its bounds are read.
            rt.Runtime.RunFrames(2);
            // A step that draws nothing yields no box, so a figure can give fewer than three.
            if (DrawnBox(figure.GetComponentsInChildren<Platform.Rendering.Renderer>(), figure.Transform.Position, holder, 100 * holder.ScaleX) is { } box)
                yield return (step, box);
        }
    }

    /// <summary>The card box the renderers draw in, their world units from the figure's origin on the holder at so many pixels a unit.</summary>
    static Box? DrawnBox(IEnumerable<Platform.Rendering.Renderer> renderers, System.Numerics.Vector3 at, GObject holder, float pixelsPerUnit)
    {
        // Renderers without width are left out, as an empty bound would stretch the box to its
        // position.
        var drawn = renderers.Where(r => r.Bounds.Size.X > 0).Select(r => r.Bounds).ToList();
        if (drawn.Count == 0) return null;
        float minX = drawn.Min(b => b.Min.X), maxX = drawn.Max(b => b.Max.X), minY = drawn.Min(b => b.Min.Y), maxY = drawn.Max(b => b.Max.Y);
        float k = pixelsPerUnit;
        // World y points up and card y down, so the highest world point gives the top. With the
        // holder at y 150, 100 pixels a unit and bounds from -0.5 to 1, the top is 150 - 100 = 50
        // and the bottom 150 + 50 = 200.
        return new Box(holder.X + (minX - at.X) * k, holder.Y - (maxY - at.Y) * k, holder.X + (maxX - at.X) * k, holder.Y - (minY - at.Y) * k);
    }

    /// <summary>The start windows' card shows both cards' events; the level-won panel has a card of each kind.</summary>
    public static TheoryData<string, string, int, int> CardLayouts => new()
    {
        { "UI", "StartActivityCard", 0, 6 },
        { "Game", "ActivityCard", 0, 3 },
        { "Game", "ActivityCardCollect", 3, 3 },
    };

    /// <summary>
    /// Positions are relative to the parent, so this fits direct children of the card, the same
    /// space in which DrawnBox places a figure from its holder.
    /// </summary>
    static Box BoxOf(GObject o) => new(o.X, o.Y, o.X + o.Width, o.Y + o.Height);

    [Theory]
    [MemberData(nameof(CardLayouts))]
    public void No_event_figure_covers_a_text_of_the_card(string package, string component, int first, int count)
    {
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Game);
        var card = (GComponent)UIPackage.CreateObject(package, component)!;
        var holder = card.GetChild(ActivityCardLabelShowController.HolderName)!;
        // A layout need not have all three texts: OfType drops a missing child or one of another
        // type.
        var texts = new[] { "title", "textCount", "textTime" }.Select(card.GetChild).OfType<GTextField>()
            .Select(t => (t.Name, box: BoxOf(t))).ToList();
        // Overlaps are collected, so one failure lists every figure and step at fault.
        var faults = new List<string>();
        int figures = 0;
        foreach (var template in FigureTemplates.Skip(first).Take(count))
            foreach (var (step, box) in FigureBoxes(template, holder))
            {
                figures++;
                faults.AddRange(texts.Where(t => t.box.Overlaps(box)).Select(t => $"{Path.GetFileNameWithoutExtension(template)} at step {step} {box} covers {t.Name} {t.box}"));
            }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
        // Guards against passing because nothing was drawn: there must be at least as many boxes
        // as templates.
        Assert.True(figures >= count, $"only {figures} figures drawn");
    }

    [Fact]
    public void The_won_panels_streak_card_stands_the_dial_in_its_picture_area_with_the_needle_over_the_face()
    {
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Game);
        var plane = Start(new SmallPlaneActivityController());
        (plane.UserModel.awardStreakCountOnUI, plane.UserModel.streakCount) = (2, 2);
        var component = (GComponent)UIPackage.CreateObject("Game", "ActivityCard")!;
        var card = new ActivityCardLabelShowController1(component);
        Assert.True(card.Show(true));
        var dial = Assert.IsType<SmallPlaneActivityCardSpine>(card.Figure);
        var holder = component.GetChild(ActivityCardLabelShowController.HolderName)!;
        var area = BoxOf(component.GetChild("icon")!);
        var at = dial.Transform.Position;
        // The hosted dial carries the holder's scale already: a world unit is 100 of the card's pixels.
        Box Drawn(Transform part) => DrawnBox(part.GameObject.GetComponentsInChildren<Platform.Rendering.Renderer>(), at, holder, Platform.UI.UIOverlay.PixelsPerUnit)!.Value;

        var figure = Drawn(dial.Transform);
        // The whole dial must lie inside the icon's area, and the next check asks for at least
        // half its width, so shrinking it cannot satisfy both.
        Assert.True(figure.Left >= area.Left && figure.Right <= area.Right && figure.Top >= area.Top && figure.Bottom <= area.Bottom,
            $"the dial {figure} stands out of the picture area {area}");
        Assert.True(figure.Right - figure.Left >= (area.Right - area.Left) / 2, $"the dial {figure} is under half the picture area {area} wide");
        var face = Drawn(dial.Transform.Find("face")!);
        var needle = Drawn(dial.img!.Transform);
        Assert.True(dial.img.ActiveSelf, "the needle is not shown");
        Assert.True(needle.Left >= face.Left && needle.Right <= face.Right && needle.Top >= face.Top && needle.Bottom <= face.Bottom,
            $"the needle {needle} stands off the face {face}");
        Assert.True(needle.Bottom - needle.Top >= (face.Bottom - face.Top) / 3, $"the needle {needle} is too short to read on the face {face}");
        // Brings the angle into 0 to 360 before comparing, so that -40 and 320 count as the same
        // direction.
        Assert.Equal(320f, (dial.img.Transform.LocalEulerAngles.Z % 360 + 360) % 360, 2);
    }

    [Fact]
    public void The_dials_stops_stand_where_the_needle_points_at_each_streak()
    {
        // Stops are normalised in the same way, as AngleOf is compared with values from 0 up to
        // 360.
        for (int streak = 0; streak < Platform.Art.StreakEventArt.DialStops.Length; streak++)
            Assert.Equal((Platform.Art.StreakEventArt.DialStops[streak] % 360 + 360) % 360, SmallPlaneActivityCardSpine.AngleOf(streak));
        // The first streak past the last stop has no angle.
        Assert.Null(SmallPlaneActivityCardSpine.AngleOf(Platform.Art.StreakEventArt.DialStops.Length));
    }

    /// <summary>
    /// A gift costs 5 bones. With 3 counted and 4 cached the bar runs from 3 and stops full at 5,
    /// and the bones stay cached. With 5 and 1 it starts at 0 in the next round and runs to 1, and
    /// the cached bone is counted, giving 6 and 0.
    /// </summary>
    [Theory]
    [InlineData(3, 4, 3, 5, true, 3, 4)]
    [InlineData(5, 1, 0, 1, false, 6, 0)]
    public void The_dog_card_runs_its_bar_to_the_bones_won_and_counts_them_only_below_a_gift(
        int counted, int cached, double from, double to, bool full, int countedAfter, int cachedAfter)
    {
        var dog = Dog(counted, cached);
        var card = new ActivityCardLabelShowController2(Card());
        Assert.True(card.Show(false));
        Assert.Equal((from, 5.0), (card.ProgressBar!.Value, card.ProgressBar.Max));
        card.DoAwardsChange(true);
        // Four seconds of frames let the bar reach its end before its value is read.
        Seconds(4);
        Assert.Equal(to, card.ProgressBar.Value);
        Assert.Equal(full, card.IsFullPlaying);
        Assert.Equal((countedAfter, cachedAfter), (dog.UserModel.bonesCount, dog.UserModel.bonesCache));
    }

    [Fact]
    public void The_dog_gifts_open_only_when_the_player_continues_one_after_another_then_the_panel_goes_on()
    {
        // 3 + 9 = 12 bones pass the marks at 5 and 10, so two gifts are due and 2 bones remain
        // towards the third.
        var dog = Dog(3, 9);
        var card = new ActivityCardLabelShowController2(Card());
        var opened = new List<(int diamonds, string skin)>();
        var sources = new List<string>();
        Action? close = null;
        // Stands in for the gift window: it notes the reward, reports itself shown at once and
        // keeps the closing callback, so the test decides when the player closes it.
        card.OpenGiftWindow = (rewards, _, skin, source, shown, closed) =>
        {
            opened.Add((rewards[0].num, skin));
            sources.Add(source);
            shown();
            close = closed;
        };
        card.Show(true);
        card.DoAwardsChange(false);
        Seconds(4);
        // Running the bar must not open a gift or count one as received; that waits for GetAwards.
        Assert.Empty(opened);
        Assert.Equal(0, dog.UserModel.awardReceivedCount);

        int continued = 0;
        card.GetAwards(() => continued++);
        Seconds(1);
        Assert.Equal([(10, "gift_purple")], opened);
        // With the first gift open the bar is back at zero, and the panel may not go on yet.
        Assert.Equal((0, 0.0), (continued, card.ProgressBar!.Value));
        // Closing the first gift is what lets the bar run on to the second.
        close!();
        Seconds(4);
        Assert.Equal([(10, "gift_purple"), (20, "gift_purple")], opened);
        // Each gift box names the event it was won in.
        Assert.All(sources, source => Assert.Equal(LangConfig.Current.GetLangByKey(DogTreasureActivityMainUI.TitleKey), source));
        close!();
        Seconds(4);
        // The callback comes once, after the last gift is closed, not once per gift.
        Assert.Equal(1, continued);
        Assert.Equal((12, 0, 2), (dog.UserModel.bonesCount, dog.UserModel.bonesCache, dog.UserModel.awardReceivedCount));
        Assert.False(card.GetAward);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_turntable_card_shows_the_grand_prize_and_lights_up_once_the_wheel_is_due(bool due)
    {
        // Reads the shipped table, so the draw count and prize used below come from real data.
        var config = new TurntableConfig();
        config.Read(QDRuna.Utils.QDJSON.Deserialize(File.ReadAllText(Path.Combine(Platform.Storage.StoragePaths.FindContentDirectory()!,
            "Resources", "GameConfig", TurntableConfig.TABLE_NAME + ".json")))!);
        var turntable = Start(new TurntableActivityController(config));
        int max = turntable.UserModel.GetCurTurntableMaxDrawCount();
        // One win short of the limit is the closest case in which the wheel must not be due yet.
        turntable.UserModel.winCount = due ? max : max - 1;
        var card = new ActivityCardLabelShowController2(Card());
        Assert.True(card.Show(true));
        var figure = Assert.IsType<TurntableActivityCardSpine>(card.Figure);
        // The label is compared with the number in invariant form, without group separators.
        Assert.Equal(turntable.UserModel.GetCurfirstPrize()!.num.ToString(System.Globalization.CultureInfo.InvariantCulture), figure.coinNum!.Text);
        Seconds(1.5);
        Assert.Equal((double)turntable.UserModel.winCount, card.ProgressBar!.Value);
        // The light and the full-bar effect go together, on only when the wheel is due.
        Assert.Equal((due, due), (card.IsLightShown, card.IsFullPlaying));
        card.SetFadeOut();
        Seconds(0.5);
        // Half a second, 30 frames, is enough for the fade; in the case that is not due the light
        // was already off.
        Assert.False(card.IsLightShown);
    }

    [Fact]
    public void Nothing_due_lets_the_panel_go_on_at_once()
    {
        // Two bones with none cached stay below the 5 a gift costs.
        Dog(2, 0);
        var card = new ActivityCardLabelShowController2(Card());
        card.Show(true);
        int continued = 0;
        card.GetAwards(() => continued++);
        // No frames are run between the call and this check, so the callback must come directly
        // from GetAwards.
        Assert.Equal(1, continued);
    }

    /// <summary>
    /// Null means that the loader has no picture. A layout without the bar or the loader throws
    /// instead, so the two faults look different.
    /// </summary>
    static Platform.Rendering.Sprite? GiftPicture(GComponent card) => ((GLoader)((GComponent)card.GetChild("picTagBar")!).GetChild("loaderGoal")!).Texture;

    [Fact]
    public void The_manuscripts_and_dog_cards_show_a_gift_picture_for_every_box_of_the_shipped_tables()
    {
        // The shared table has to be filled before the controller is created, because the reward
        // steps are read from it below.
        ManuscriptsActivityConfig.Instance.Init();
        var manuscripts = Start(new ManuscriptsActivityController());
        var steps = manuscripts.RewardSteps;
        var missing = new List<string>();
        for (int box = 1; box <= Math.Min(ManuscriptsGiftIcon.Last, steps.Count); box++)
        {
            // One level short of a box's goal makes that box the next one to win, so its picture
            // is the one the card must show.
            manuscripts.UserModel.levelCount = steps[box - 1].levelCount - 1;
            // A new component for each box keeps the previous picture from hiding a missing one.
            var component = Card();
            new ActivityCardLabelShowController2(component).Show(false);
            if (GiftPicture(component) is not { } picture || picture != UITool.GetBoxSprite(box)) missing.Add("manuscripts box " + box);
        }
        Dog(1, 0);
        var dogCard = Card();
        new ActivityCardLabelShowController2(dogCard).Show(false);
        if (GiftPicture(dogCard) == null) missing.Add("dog");
        Assert.True(missing.Count == 0, "no gift picture: " + string.Join(", ", missing));
        // Missing sprites and repeats are dropped before counting, so the full count means that
        // each box has a picture of its own.
        Assert.Equal(ManuscriptsGiftIcon.Last, Enumerable.Range(1, ManuscriptsGiftIcon.Last).Select(UITool.GetBoxSprite).OfType<Platform.Rendering.Sprite>().Distinct().Count());
    }

    /// <summary>
    /// One count for each skin, with 20 and 21 marking where red gives way to purple.
    /// </summary>
    [Theory]
    [InlineData(0, "gift_yellow")]
    [InlineData(3, "gift_green")]
    [InlineData(7, "gift_blue")]
    [InlineData(13, "gift_pink")]
    [InlineData(20, "gift_red")]
    [InlineData(21, "gift_purple")]
    public void The_manuscripts_gift_skin_follows_the_levels_won(int num, string skin)
        => Assert.Equal(skin, ActivityCardLabelShowController2.ManuscriptsGiftSkin(num));

    [Fact]
    public void The_card_time_counts_the_event_down_and_reads_zero_once_it_ran_out()
    {
        var dog = Dog(0, 0);
        var component = Card();
        var card = new ActivityCardLabelShowController2(component);
        // Set after the start so that it replaces the time left from the period. The half second
        // is dropped: 3600.5 reads 1:00:00.
        dog.UserModel.timeLeft = 3600.5;
        card.Show(false);
        var text = (GTextField)component.GetChild("textTime")!;
        Assert.Equal("1:00:00", text.Text);
        dog.UserModel.timeLeft = 0;
        // Called directly without running a frame, so the text must follow the model within this
        // one call.
        card.Update();
        Assert.Equal(ActivityCardLabelShowController.NoTimeLeft, text.Text);
    }

    [Fact]
    public void The_award_label_fills_one_cell_per_reward_and_hides_the_rest()
    {
        var label = new ActivityAwardInfoLabel("ui://UI/ActivityAwardInfoLabel");
        // The layout has three cells, so the two rewards below fill the first two and the third
        // must be hidden.
        Assert.Equal(3, label.awardItemLabels.Count);
        label.Refresh("Next gift", [new SystemAwardItem(SysteItemType.Diamond, 0, 30), new SystemAwardItem(SysteItemType.Energy, 0, 2)]);
        Assert.Equal("Next gift", label.infoText!.Text);
        Assert.Equal([true, true, false], label.awardItemLabels.Select(cell => cell.parentGObject!.Visible));
        Assert.Equal("30", label.awardItemLabels[0].countGText!.Text);
        Assert.NotNull(label.awardItemLabels[1].itemIconGLoader!.Texture);
    }
}
