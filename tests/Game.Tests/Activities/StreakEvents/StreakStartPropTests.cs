/*
 * Plays level 1 frame by frame with streak events running, and checks which start props they
 * award, in what order these fly, when they land and which bombs they leave. Boot comes first,
 * since it registers the scenes and creates the user that Start hands to each controller;
 * OpenLevel then opens the level and tells the events about it. The play tests copy the award
 * lists while props are in flight, because the lists are empty once the props are used. Other
 * tests run the guitar command by itself and check the target groups in the animation templates.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using QDRuna.Actions;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Board;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Utils;

namespace Game.Tests.Activities.StreakEvents;

/// <summary>
/// Level 1 played headless at a fixed step with the guitar, lucky and kitchen streaks counting it: the guitar
/// throws the props of the streak the level started with, the lucky streak's gifts follow the kitchen's props.
/// </summary>
public sealed class StreakStartPropTests : IDisposable
{
    const float Dt = 1f / 60f;
    const long Open = 1000, Close = 100_000;
    readonly FrameworkRuntime fw = new();
    /// <summary>
    /// Null until OpenLevel sets it; the user below is null until Boot sets it.
    /// </summary>
    LevelController controller = null!;
    UserModel user = null!;

    public void Dispose() => fw.Dispose();

    void Boot()
    {
        fw.Runtime.Scenes.Register(SceneNames.BootScene, _ => { });
        fw.Runtime.Scenes.LoadScene(0);
        LevelScene.Register(fw.Runtime.Scenes);
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        // A fixed seed makes the random choices repeat from run to run.
        QDRandom.Randomize(11);
    }

    /// <summary>
    /// Takes the controller from ActivityManager and brings it to an open run with its cutscene
    /// played. Needs Boot to have run, because the environment holds the user.
    /// </summary>
    T Start<T>(ActivityType type) where T : ActivityController
    {
        var controller = (T)ActivityManager.Instance!.GetController(type, true)!;
        controller.Environment = new FakeEnvironment(new FakeServerClock(Open), new FakeBundles(), user);
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        controller.SetUserModel(null, Open);
        controller.UpdatePeriod();
        var model = controller.GetUserModel();
        model.isOpenCutsceneTriggered = model.isOpenCutsceneFinished = true;
        return controller;
    }

    GuitarStreakActivityController Guitar(int streak)
    {
        var guitar = Start<GuitarStreakActivityController>(ActivityType.DailyEvent_GuitarStreak);
        guitar.UserModel.streakCount = streak;
        return guitar;
    }

    /// <summary>
    /// Events hear of the level before its first frame is stepped, and the level controller is read
    /// only after that frame.
    /// </summary>
    void OpenLevel(params ActivityController[] events)
    {
        LevelScene.Open(1);
        foreach (var e in events) e.OnLevelStart(GameManager.Instance!.CurrLevelStatus!);
        fw.Runtime.Step(Dt);
        controller = LevelController.Current!;
    }

    void PlayToFirstMove()
    {
        // Stops at the first frame where the level is playing and accepts input, or after 900
        // frames, which is 15 s.
        for (int frame = 0; frame < 900 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// The log keys start props by 200 plus the enum value; a type that was not used has no entry
    /// and counts as 0.
    /// </summary>
    int UsedProps(AutoStartPropType type) => controller.levelLog!.usedProps.GetValueOrDefault(200 + (int)type);

    /// <summary>
    /// Skips null cells, empty cells and other elements. The query is lazy, so it reads the board
    /// at the moment it is enumerated.
    /// </summary>
    IEnumerable<BombType> Bombs() => controller.level!.currentGrid!.cells.SelectMany(row => row)
        .Where(c => c?.element is { type: ElementType.Bomb }).Select(c => (BombType)c!.element!.subType).Order();

    [Fact]
    public void A_streak_of_three_throws_four_props_from_the_board_centre_that_become_bombs()
    {
        Boot();
        OpenLevel(Guitar(3));
        GuitarStreakActivityLevelStartPropGuitar? seen = null;
        Vector3 at = default;
        List<AutoStartPropType> thrown = [];
        for (int frame = 0; frame < 900 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++)
        {
            fw.Runtime.Step(Dt);
            // Copies the position and the props on the first frame the guitar exists. By the first
            // move it is destroyed and the list is empty, so neither could be read afterwards.
            if (seen == null && GameObject.FindObjectOfType<GuitarStreakActivityLevelStartPropGuitar>() is { } guitar)
                (seen, at, thrown) = (guitar, guitar.Transform.Position, [.. controller.gsActivityAward!]);
        }
        Assert.NotNull(seen);
        Assert.Equal([AutoStartPropType.Square, AutoStartPropType.ColorBomb, AutoStartPropType.Line_H, AutoStartPropType.Line_V], thrown);
        var viewport = GridCamera.current!.viewport!;
        Assert.InRange(Vector2.Distance(new(at.X, at.Y), new(viewport.centerX, viewport.centerY)), 0, 0.01f);
        Assert.True(seen.IsDestroyed);
        Assert.Empty(controller.gsActivityAward!);
        // Ranks the bombs explicitly, so the expected order does not depend on the enum's numbers.
        Assert.Equal([BombType.Horizontal, BombType.Vertical, BombType.Cross, BombType.Color], Bombs().OrderBy(b => b switch
        {
            BombType.Horizontal => 0, BombType.Vertical => 1, BombType.Cross => 2, _ => 3,
        }));
        foreach (var kind in new[] { AutoStartPropType.Square, AutoStartPropType.ColorBomb, AutoStartPropType.Line_H, AutoStartPropType.Line_V })
            Assert.Equal(1, UsedProps(kind));
    }

    [Fact]
    public void With_two_free_cells_the_first_two_props_land_together_and_the_line_bombs_wait()
    {
        Boot();
        // A streak of 0 reaches the first move with no guitar and no bombs, leaving the board free
        // for a command started by hand.
        OpenLevel(Guitar(0));
        PlayToFirstMove();
        // Two cells for four props, so two props have nowhere to land.
        var cells = controller.GetCellsPropReplace()![..2];
        var props = new List<AutoStartPropType> { AutoStartPropType.Square, AutoStartPropType.ColorBomb, AutoStartPropType.Line_H, AutoStartPropType.Line_V };
        var cmd = new UseGuitarStartPropCmd(cells, props);
        cmd.Start();
        Assert.False(cmd.beWaiting);
        var landed = new double?[2];
        double time = 0;
        for (int frame = 0; frame < 300 && !cmd.isDone; frame++)
        {
            fw.Runtime.Step(Dt);
            time += Dt;
            // Keeps the time of the first frame at which each cell holds a bomb; the null check
            // stops later frames from overwriting it.
            for (int c = 0; c < 2; c++)
                if (landed[c] == null && cells[c].element is { type: ElementType.Bomb }) landed[c] = time;
        }
        Assert.True(cmd.isDone);
        // The delays add up to 1.95 s. A landing can be seen up to one frame late because time
        // moves in steps of Dt, and 1e-6 absorbs rounding.
        Assert.All(landed, t => Assert.InRange(t!.Value, 0.55 + 0.4 + 0.9 + 0.1, 0.55 + 0.4 + 0.9 + 0.1 + Dt + 1e-6));
        Assert.Equal([(int)BombType.Cross, (int)BombType.Color], cells.Select(c => c.element!.subType));
        // The command takes the props it places out of the caller's list, so the two without a
        // cell remain.
        Assert.Equal([AutoStartPropType.Line_H, AutoStartPropType.Line_V], props);
    }

    [Fact]
    public void Without_a_streak_no_guitar_shows()
    {
        Boot();
        OpenLevel(Guitar(0));
        PlayToFirstMove();
        // The award list for a streak of 0 is empty, not null.
        Assert.Empty(controller.gsActivityAward!);
        Assert.Null(GameObject.FindObjectOfType<GuitarStreakActivityLevelStartPropGuitar>());
        Assert.Empty(Bombs());
    }

    [Fact]
    public void The_lucky_grade_gifts_land_on_the_board_after_the_kitchen_props()
    {
        Boot();
        // Gives grade 1 two gifts at a streak of 2; sub types 4 and 5 arrive below as Line_H and
        // Line_V.
        LuckyStreakConfig.Instance.InitStreakRewardsConfig(QDJSON.Deserialize("""
            {"LuckyStreakRewardsConf": {"1": {"streakCount": 2, "rewards": [{"type": 8, "subType": 4, "num": 1}, {"type": 8, "subType": 5, "num": 1}]}}}
            """));
        var lucky = Start<LuckyStreakActivityController>(ActivityType.DailyEvent_LuckyStreak);
        lucky.UserModel.streakCount = 2;
        var kitchen = Start<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak);
        kitchen.UserModel.streakCount = 2;
        // The lucky streak is passed first, so the kitchen going first below does not follow from
        // the order of these calls.
        OpenLevel(lucky, kitchen);
        // Stays -1 until the lucky animation is seen, so a final 0 proves both that it appeared
        // and that the kitchen's props had been used up by then.
        int kitchenLeftWhenLuckyFlew = -1;
        List<AutoStartPropType> gifts = [];
        for (int frame = 0; frame < 1200 && !(controller.PlayStep == LevelPlayStep.Playing && controller.IsOperatable(true)); frame++)
        {
            fw.Runtime.Step(Dt);
            // Taken once, on the first frame the lucky list has props, when the kitchen's Square
            // must still be waiting.
            if (gifts.Count == 0 && controller.lsActivityAward is { Count: > 0 } luckyProps)
            {
                gifts = [.. luckyProps];
                Assert.Equal([AutoStartPropType.Square], controller.ridoActivityAward!);
            }
            if (kitchenLeftWhenLuckyFlew < 0 && GameObject.FindObjectOfType<LuckyStreakActivityLevelStartProp>() is { GameObject.ActiveInHierarchy: true })
                kitchenLeftWhenLuckyFlew = controller.ridoActivityAward!.Count;
        }
        Assert.Equal([AutoStartPropType.Line_H, AutoStartPropType.Line_V], gifts);
        Assert.Equal(0, kitchenLeftWhenLuckyFlew);
        Assert.Empty(controller.lsActivityAward!);
        // The Cross comes from the kitchen's Square and the two line bombs from the lucky gifts;
        // Cross is ranked last to give a fixed order.
        Assert.Equal([BombType.Horizontal, BombType.Vertical, BombType.Cross], Bombs().OrderBy(b => b == BombType.Cross ? 2 : (int)b));
        Assert.Equal((1, 1), (UsedProps(AutoStartPropType.Line_H), UsedProps(AutoStartPropType.Line_V)));
    }

    [Fact]
    public void A_music_streak_of_three_flies_three_props_after_the_guitars_and_rests_two_seconds_after_the_last_landing()
    {
        Boot();
        var music = Start<MusicShowWinStreakActivityController>(ActivityType.MusicShowWinStreak);
        music.UserModel.streakCount = 3;
        OpenLevel(Guitar(1), music);
        bool seen = false;
        List<AutoStartPropType> flown = [];
        // A value of -1 marks a moment not reached yet. The loop ends once doneAt is set, or after
        // 1200 frames, which is 20 s.
        double landedAt = -1, doneAt = -1, time = 0;
        int guitarLeft = -1;
        for (int frame = 0; frame < 1200 && doneAt < 0; frame++)
        {
            fw.Runtime.Step(Dt);
            time += Dt;
            // Read on the first frame the music animation is active, when the guitar's list must
            // already be empty.
            if (!seen && GameObject.FindObjectOfType<MusicShowStreakActivityLevelStartPropMusic>() is { GameObject.ActiveInHierarchy: true })
            {
                flown = [.. controller.musicShowActivityAward!];
                guitarLeft = controller.gsActivityAward!.Count;
                seen = true;
            }
            // The landing is the first frame on which the music object is gone; the rest lasts
            // from there until the award list is empty.
            if (seen && landedAt < 0 && GameObject.FindObjectOfType<MusicShowStreakActivityLevelStartPropMusic>() == null) landedAt = time;
            if (landedAt >= 0 && controller.musicShowActivityAward!.Count == 0) doneAt = time;
        }
        Assert.Equal(0, guitarLeft);
        Assert.Equal([AutoStartPropType.Square, AutoStartPropType.ColorBomb], flown[..2]);
        // The line prop may be horizontal or vertical, so either is accepted and the usage check
        // follows the one that flew.
        Assert.Contains(flown[2], new[] { AutoStartPropType.Line_H, AutoStartPropType.Line_V });
        // Both moments are sampled once a frame, so the two seconds may measure up to two frames
        // longer.
        Assert.InRange(doneAt - landedAt, 2 - 1e-6, 2 + 2 * Dt + 1e-6);
        Assert.Equal(1, UsedProps(flown[2]));
    }

    [Theory]
    [InlineData(UseGuitarStartPropCmd.PrefabPath)]
    [InlineData(UseLuckyStreakStartPropCmd.PrefabPath)]
    [InlineData(UseMusicShowStartPropCmd.PrefabPath)]
    public void Group_k_of_each_animation_holds_exactly_k_target_points_that_exist(string path)
    {
        var template = AssetUtility.LoadAsset(path)!;
        // Each template carries one of three components, tried in turn, and the casts bring their
        // groups to a shared base type.
        var groups = template.GetComponent<GuitarStreakActivityLevelStartPropGuitar>()?.propGroups.Cast<EventStartPropGroup>().ToArray()
                     ?? template.GetComponent<LuckyStreakActivityLevelStartProp>()?.propGroups.Cast<EventStartPropGroup>().ToArray()
                     ?? template.GetComponent<MusicShowStreakActivityLevelStartPropMusic>()!.propGroups;
        // The group at index k - 1 must hold k targets: 1, 2, 3 for the music show and 1 to 4 for
        // the other two.
        Assert.Equal(Enumerable.Range(1, groups.Length), groups.Select(g => g.propTargets.Length));
        Assert.Equal(path == UseMusicShowStartPropCmd.PrefabPath ? 3 : 4, groups.Length);
        // Targets are paths searched from the template's root, so renaming a child without its
        // path makes this fail.
        Assert.All(groups.SelectMany(g => g.propTargets), p => Assert.NotNull(template.Transform.Find(p)));
    }
}
