/*
 * Tests the dog treasure controller's bone bookkeeping without a real window. Wins put bones in a
 * cache, and GetCurrentAwards moves them to the counted total, stopping at each multiple of five
 * to pay the next reward step. The table callback records which steps were asked for, and the
 * window callback only counts openings. The tests set model fields directly to reach a limit, or
 * move the server clock to close the run.
 */
using QDRuna.Activities;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>A started dog run whose five reward steps pay 1 to 5 coins (step k pays k + 1), or whose table the test empties.</summary>
public sealed class DogTreasureTests : IDisposable
{
    const long Open = 1000, Close = 1_000_000;
    readonly ActivityTestRuntime _runtime = new();
    readonly DogTreasureActivityController _dog;
    readonly List<int> _stepsAsked = [];
    bool _emptyTable;
    int _windows;

    public DogTreasureTests()
    {
        _runtime.Clock.ServerTime = Open;
        _dog = new DogTreasureActivityController(Step) { Environment = _runtime.Environment, ShowMainWindow = () => _windows++ };
        _dog.Init();
        _dog.SetConfigData(ActivityTestRuntime.Config(Open, Close));
        _dog.SetUserModel(null, Open);
        _dog.UpdatePeriod();
        Model.isOpenCutsceneTriggered = Model.isOpenCutsceneFinished = true;
    }

    /// <summary>
    /// Stands in for the reward table: it notes each step asked for and pays step + 1 coins. The
    /// flag is read at call time, so a test can empty the table after construction.
    /// </summary>
    List<SystemAwardItem> Step(int step)
    {
        _stepsAsked.Add(step);
        return _emptyTable ? [] : [new SystemAwardItem(SysteItemType.Diamond, 0, step + 1)];
    }

    public void Dispose() => _runtime.Dispose();

    DogTreasureActivityUserModel Model => _dog.UserModel;

    int Cash => _runtime.User.Cash;

    /// <summary>
    /// Each win earns at most one bone, which goes to the cache and not to the total.
    /// </summary>
    void Win()
    {
        var level = new LevelStatus(_runtime.User, 5, LevelGroupType.Main);
        _dog.OnLevelStart(level);
        _dog.OnLevelWin(level);
    }

    [Fact]
    public void A_card_call_moves_bones_up_to_one_due_reward_and_leaves_the_rest_cached()
    {
        // Six rewards were paid at 30 bones, so the next is due at 35. Two of the four cached
        // bones reach it and two stay. The seventh reward is step 6 % 5 = 1, which pays 2 coins.
        // The second call moves the last two bones, reaches no reward and returns null.
        Model.bonesCount = 33;
        Model.bonesCache = 4;
        Model.awardReceivedCount = 6;
        int cash = Cash;
        var reward = _dog.GetCurrentAwards();
        Assert.Equal(2, reward![0].num);
        Assert.Equal((35, 2, 7, cash + 2), (Model.bonesCount, Model.bonesCache, Model.awardReceivedCount, Cash));
        Assert.Null(_dog.GetCurrentAwards());
        Assert.Equal((37, 0), (Model.bonesCount, Model.bonesCache));
    }

    [Fact]
    public void Twenty_five_bones_pay_each_step_once_and_the_thirtieth_pays_the_first_again()
    {
        for (int i = 0; i < 30; i++)
        {
            Win();
            // Calls until null, so that every due reward is taken before the next win. Rewards
            // fall at 5, 10, 15, 20, 25 and 30 bones, and the sixth wraps round to step 0.
            while (_dog.GetCurrentAwards() != null) { }
        }
        Assert.Equal([0, 1, 2, 3, 4, 0], _stepsAsked);
        Assert.Equal(30, Model.bonesCount);
    }

    [Fact]
    public void Closing_settles_every_cached_bone_without_a_window()
    {
        for (int i = 0; i < 11; i++) Win();
        int cash = Cash;
        // Eleven cached bones hold two rewards, at 5 and 10, paying 1 + 2 = 3 coins. The eleventh
        // bone is still moved to the total, and no window opens.
        _runtime.Clock.ServerTime = Close + 10;
        _dog.UpdatePeriod();
        _dog.Refresh(1.0);
        Assert.True(Model.isClosed);
        Assert.Equal((11, 0, 2, cash + 3, 0), (Model.bonesCount, Model.bonesCache, Model.awardReceivedCount, Cash, _windows));
    }

    [Fact]
    public void An_empty_reward_table_pays_nothing()
    {
        _emptyTable = true;
        // Five bones make one reward due. The result is an empty list and not null, because null
        // is the answer when no reward is due.
        Model.bonesCache = 5;
        int cash = Cash;
        Assert.Empty(_dog.GetCurrentAwards()!);
        Assert.Equal(cash, Cash);
    }

    [Fact]
    public void The_120th_bone_of_a_day_is_earned_then_wins_earn_none_and_the_limit_window_opens_once()
    {
        Model.isFirstStart = false;
        // Starting from 119, the first win takes the last bone of the day and the second earns
        // none, so the cache holds only 1.
        Model.ducksCountOneDay = 119;
        Win();
        Win();
        Assert.Equal((1, 120), (Model.bonesCache, Model.ducksCountOneDay));
        // Reaching the limit is not enough for the notice: the map check returns false until the
        // update below has run, then true a single time.
        Assert.False(_dog.CheckBlockMapSceneAutoShow(MapType.House));
        _dog.UpdateDucksCountAndCheckSendAwards();
        Assert.True(_dog.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(_dog.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal(1, _windows);
    }

    [Fact]
    public void The_main_window_opens_by_itself_once_per_run()
    {
        Assert.True(_dog.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.False(_dog.CheckBlockMapSceneAutoShow(MapType.House));
        Assert.Equal((1, false), (_windows, Model.isFirstStart));
    }

    [Fact]
    public void A_save_without_the_first_start_flag_reads_true_and_the_archive_value_round_trips()
    {
        // JSON without the flag gives true, so such a save still gets its automatic first opening.
        var model = new DogTreasureActivityUserModel();
        model.DeserializeFromJson(QDJSON.Deserialize("{\"bonesCount\": 4}"));
        Assert.True(model.isFirstStart);
        Model.bonesCount = 12;
        Model.bonesCache = 3;
        Model.awardReceivedCount = 2;
        Model.lastPutDucksTime = 99;
        Model.isOncePlayedLevel = true;
        Model.ducksCountOneDay = 15;
        Model.hasAlertedMaxBoneCount = true;
        Model.isFirstStart = false;
        var vbo = Model.SerializeToVBO().ToString();
        model.DeserializeFromVBO(vbo);
        Assert.Equal((12, 3, 2, 99L, true, 15, true, false),
            (model.bonesCount, model.bonesCache, model.awardReceivedCount, model.lastPutDucksTime, model.isOncePlayedLevel,
                model.ducksCountOneDay, model.hasAlertedMaxBoneCount, model.isFirstStart));
        // Keeps only the first eight fields of the archive value, which leaves out the first start
        // flag. The model held false from the full load just before, so true shows that a missing
        // field is set and not left alone.
        model.DeserializeFromVBO(string.Join("#", vbo.Split('#').Take(8)));
        Assert.True(model.isFirstStart);
    }
}
