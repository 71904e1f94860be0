/*
 * Plays level 1 by mouse in a captured window with a Christmas and a duck controller attached to
 * the running level, then checks what the win left in both user models. The setup callback hands
 * the controllers and the player out through captured locals, which the asserts read once the
 * capture has returned.
 */
using Engine.Tests.Window;
using Game.Tests.Activities;
using QDRuna.Activities;
using QDRuna.App;

namespace Game.Tests.Window;

/// <summary>During a Christmas run and a duck run the mouse player wins a counted level in the window: the win claims the open day and brings a duck.</summary>
[Collection("Window")]
public class ChristmasLoginWindowTests
{
    /// <summary>
    /// Needs a level already open, because the last step reads CurrLevelStatus.
    /// </summary>
    static T Run<T>(T controller, QDRuna.Data.UserModel user) where T : ActivityController
    {
        ActivityManager.Instance!.AddController(controller);
        controller.Environment = new FakeEnvironment(new FakeServerClock(1000), new FakeBundles(), user);
        controller.Init();
        controller.SetConfigData(ActivityTestRuntime.Config(1000, 1_000_000));
        controller.SetUserModel(null, 1000);
        controller.UpdatePeriod();
        controller.GetUserModel().isOpenCutsceneTriggered = controller.GetUserModel().isOpenCutsceneFinished = true;
        // The level was opened before this controller was created, so its start is reported by
        // hand.
        controller.OnLevelStart(GameManager.Instance!.CurrLevelStatus!);
        return controller;
    }

    [Fact]
    public void Winning_a_counted_level_claims_the_open_christmas_day_and_brings_a_duck()
    {
        ChristmasLoginActivityController? christmas = null;
        FindDucksActivityController? ducks = null;
        MouseLevel.MousePlayer? player = null;
        WindowCapture.Run("christmas-day-claim", runtime =>
        {
            player = MouseLevel.OpenLevel(runtime, 1);
            player.freezeOnWin = true;
            GameManager.WindowManager();
            var user = GameManager.Instance!.User!;
            christmas = Run(new ChristmasLoginActivityController(), user);
            ducks = Run(new FindDucksActivityController(), user);
        }, frames: 2400);
        // A negative star count means no win; checked first, it makes an unwon level fail with its
        // drag count instead of a wrong claim count.
        Assert.True(player!.starsAtWin >= 0, "the level was not won after " + player.dragged + " drags");
        Assert.Equal((1, 1, true), (christmas!.UserModel.mayGetCount, christmas.UserModel.alreadyGetCount, christmas.UserModel.isCanUpdateProgress));
        Assert.Equal((1, 1), (ducks!.UserModel.ducksCache, ducks.UserModel.ducksCountOneDay));
    }
}
