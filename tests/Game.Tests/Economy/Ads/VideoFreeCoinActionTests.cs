/*
 * Checks the queued action that goes with entering the map and the free-coins popup's static
 * state. EnterMapFrom stages a scene change, then the tests run Execute and read BeUnlock or the
 * stored show time; a false result means that the action doesn't end the pass. The constructor
 * fixes the server time, which decides the game day.
 */
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Economy.Ads;

public sealed class VideoFreeCoinActionTests : IDisposable
{
    readonly AdsFixture a = new();

    public VideoFreeCoinActionTests()
    {
        TimeManager.Instance!.SetServerTime(new DateTime(2026, 3, 1, 12, 0, 0, DateTimeKind.Utc));
        new Platform.GameObject("KelEnvController").AddComponent<KelEnvController>().Status = KelEnvStatus.Normal;
    }

    public void Dispose() => a.Dispose();

    static void EnterMapFrom(SceneType from, bool won)
    {
        var game = GameManager.Instance!;
        game.User!.LevelStatus.IsLastPass = won;
        // The win flag is set before the scenes change, and the starting scene is assigned first
        // so that the move to the map counts as coming from it.
        game.CurrSceneType = from;
        game.CurrSceneType = SceneType.MapScene;
    }

    [Theory]
    [InlineData(SceneType.LevelScene, true, true)]
    [InlineData(SceneType.LevelScene, false, false)]
    [InlineData(SceneType.LoadingScene, true, false)]
    public void A_map_entry_after_a_won_level_unlocks_the_free_coins_and_the_action_never_ends_the_pass(SceneType from, bool won, bool unlocked)
    {
        EnterMapFrom(from, won);
        var action = new OrderActionVideoFreeCoin();
        OrderActionManager.RegisterAction(action);

        Assert.False(action.Execute());
        Assert.Equal(unlocked, VideoFreeCoinBox.BeUnlock);
        Assert.False(OrderActionManager.HasRegister(action));
    }

    [Fact]
    public void The_daily_check_is_asked_once_a_game_day()
    {
        VideoFreeCoinBox.BeUnlock = true;
        EnterMapFrom(SceneType.LevelScene, true);
        Assert.True(VideoFreeCoinBox.BeFirstShowByDaily);

        new OrderActionVideoFreeCoin().Execute();
        Assert.False(VideoFreeCoinBox.BeFirstShowByDaily);
        Assert.Equal(TimeManager.Instance!.ServerTime, VideoFreeCoinBox.lastShowTime);

        // One day later at the same hour, the stored time belongs to an earlier game day, so the
        // check is due again.
        TimeManager.Instance.SetServerTime(new DateTime(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc));
        Assert.True(VideoFreeCoinBox.BeFirstShowByDaily);
        new OrderActionVideoFreeCoin().Execute();
        Assert.False(VideoFreeCoinBox.BeFirstShowByDaily);
    }
}
