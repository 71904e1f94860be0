/*
 * Exercises the loading cover in three layers: the random skin pick, the skin choice for a scene
 * change with the counters it keeps on the user, and the cover's show and hide callbacks. The skin
 * tests call static methods on a UserModel made by hand and need only a started game. The cover
 * test works on LoadingTips.Instance, so it launches the game and steps frames until the callbacks
 * arrive. xUnit builds a new instance for each case, so no case inherits another's runtime or
 * user.
 */
using Platform;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Data;
using Anim = QDRuna.App.LoadingAnimBase.LoadingAnimType;

namespace Game.Tests.App;

public sealed class LoadingTipsTests : IDisposable
{
    readonly GameStartRuntime game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_new_plain_wallpaper_skin_is_1_to_4_and_never_the_old_one_other_kinds_take_1()
    {
        game.Start();
        // The seed makes the 250 draws repeatable. Old skin 0 lies outside 1 to 4, so for it the
        // range is the only real demand.
        QDRandom.Randomize(7);
        for (int old = 0; old <= 4; old++)
            for (int i = 0; i < 50; i++)
            {
                int skin = LoadingAnimBase.GetRandomAnimIndex(Anim.LoadingAnim, old);
                Assert.InRange(skin, 1, 4);
                Assert.NotEqual(old, skin);
            }
        Assert.Equal(1, LoadingAnimBase.GetRandomAnimIndex(Anim.MapSwitchAnim, 1));
    }

    /// <summary>
    /// With 100000 played the count goes from 1 to 2 and the time stays; at 50000 both stay, and so
    /// does the skin. 99 * 72000 + 1 is 7128001, where the count restarts at 1 and the time drops
    /// to 0. A stored skin of -1 forces a new one even at 50000.
    /// </summary>
    [Theory]
    // play count, play time, stored skin, stored count → expected count, expected play time, new skin
    [InlineData(0, 0L, 2, 5, 1, 0L, true)]
    [InlineData(3, 100000L, 2, 1, 2, 100000L, true)]
    [InlineData(3, 99 * 72000L + 1, 2, 1, 1, 0L, true)]
    [InlineData(3, 50000L, 2, 1, 1, 50000L, false)]
    [InlineData(3, 50000L, -1, 4, 1, 50000L, true)]
    public void Entering_a_level_rotates_the_skin_with_its_play_time(int playCount, long playTime, int skin, int times,
        int expectedTimes, long expectedPlayTime, bool newSkin)
    {
        game.Start();
        var user = new UserModel(true);
        user.Reset();
        user.LoadingTipsStatus.SkinIndex = skin;
        user.LoadingTipsStatus.SkinChangedTimes = times;
        var level = new LevelStatus(user, 3, LevelGroupType.Main) { PlayCount = playCount, PlayTime = playTime };

        int chosen = LoadingTips.ChooseSkin(user, SceneType.LevelScene, SceneType.MapScene, level, Anim.LoadingAnim);
        Assert.Equal(chosen, user.LoadingTipsStatus.SkinIndex);
        // Compares with the argument, because ChooseSkin has already overwritten the stored index.
        Assert.Equal(newSkin, chosen != skin);
        Assert.InRange(chosen, 1, 4);
        Assert.Equal(expectedTimes, user.LoadingTipsStatus.SkinChangedTimes);
        Assert.Equal(expectedPlayTime, level.PlayTime);
    }

    [Fact]
    public void Map_to_map_gives_no_skin_and_keeps_the_status_and_the_status_is_saved_with_the_user()
    {
        game.Start();
        var user = new UserModel(true);
        user.Reset();
        user.LoadingTipsStatus.SkinIndex = 3;
        user.LoadingTipsStatus.SkinChangedTimes = 2;
        Assert.Equal(-1, LoadingTips.ChooseSkin(user, SceneType.MapScene, SceneType.MapScene, null, Anim.LoadingAnim));
        Assert.Equal((3, 2), (user.LoadingTipsStatus.SkinIndex, user.LoadingTipsStatus.SkinChangedTimes));

        var copy = new UserModel(true);
        copy.Reset();
        // Only the local form carries the skin status; the full server form must leave its key
        // out.
        copy.DeserializeFromJson(user.SerializeToJson(UserDataSerializeType.Local), UserDataDeserializeType.Local);
        Assert.Equal((3, 2), (copy.LoadingTipsStatus.SkinIndex, copy.LoadingTipsStatus.SkinChangedTimes));
        Assert.DoesNotContain("loadingTipsStatus", user.SerializeToJson(UserDataSerializeType.ServerFull).ToString());
    }

    [Fact]
    public void The_cover_folds_runs_the_work_unfolds_and_calls_every_callback_once()
    {
        game.StartAndLaunch();
        var tips = LoadingTips.Instance!;
        var calls = new List<string>();
        tips.Hide(() => calls.Add("hide while hidden"));
        Assert.Equal(["hide while hidden"], calls);

        tips.Show(false, () => calls.Add("first cover"), Anim.LoadingAnim);
        // No frame runs between the two calls, so the second Show must call the first callback at
        // once, while its own waits until the cover has folded.
        tips.Show(false, () => calls.Add("covered"), Anim.LoadingAnim);
        Assert.Equal(["hide while hidden", "first cover"], calls);
        Assert.True(tips.isLoading);
        game.RunUntil(() => calls.Count == 3);
        Assert.Equal("covered", calls[^1]);
        Assert.NotNull(tips.Anim);

        tips.sendLangChangeEvent = true;
        tips.Hide(() => calls.Add("uncovered"));
        game.RunUntil(() => calls.Count == 4);
        Assert.False(tips.GameObject.ActiveSelf);
        Assert.Null(tips.Anim);
        Assert.True(tips.sendLangChangeEvent);
    }
}
