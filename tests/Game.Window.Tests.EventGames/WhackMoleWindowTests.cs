/*
 * A whole round is played from a callback that runs once per frame. The setup given to
 * WindowCapture.Run builds the user, the event record and the windows, and hangs the callback on a
 * Script behaviour. On each frame the callback notes the window's play step and sends at most one
 * press, chosen from that step and from the flags and counters kept in the test's locals. The
 * assertions read those locals, the record and the window after the run.
 */
using System.Numerics;
using Engine.Tests.Window;
using Game.Tests.Activities.WhackMole;
using Game.Tests.UI.Windows;
using Platform;
using Platform.Input;
using Platform.Rendering;
using Platform.UI;
using QDRuna;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using static QDRuna.Activities.WhackMoleActivityMainUI;

namespace Game.Tests.Window;

/// <summary>
/// A whack-a-mole round in a real window on the fixed step, played with the mouse: the start button spends a
/// hammer and starts the countdown, animals rise and are struck, a tap beside the holes costs play time, the
/// skip settles the round, and the result window and the reward pay the first grade.
/// </summary>
[Collection("Window")]
public class WhackMoleWindowTests
{
    sealed class Script : Behaviour
    {
        readonly ScriptedInput input = new();
        int frame;
        public Action<int, ScriptedInput>? onFrame;

        protected override void Update()
        {
            // The scripted input replaces the runtime's own on the first update, before the
            // callback can press anything.
            if (frame == 0) Runtime.Input.Source = input;
            // Released before each callback, so a press lasts one frame unless the callback
            // presses again.
            input.PrimaryButton = false;
            onFrame?.Invoke(frame++, input);
        }
    }

    static void Press(Runtime runtime, ScriptedInput input, Vector2 stagePoint)
    {
        // The vertical axis is mirrored between stage and pointer: on a screen 720 high, stage y
        // 650 becomes pointer y 70.
        input.PointerPosition = new Vector2(stagePoint.X, runtime.Screen.Height - stagePoint.Y);
        input.PrimaryButton = true;
    }

    static Vector2 Middle(GObject target) => target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));

    [Fact]
    public void A_round_is_played_with_the_mouse_and_the_result_pays_the_grade_reached()
    {
        WhackMoleActivityMainUI? window = null;
        var record = new WhackMoleActivityUserModel();
        UserModel? user = null;
        var steps = new List<WhackPlayStep>();
        int hits = 0, cashBefore = 0, cashAfterSettle = 0;
        double timeBeforeMiss = 0, timeAfterMiss = 0;
        bool missed = false, skipped = false;
        // Far enough back that the pause between presses does not hold up the first one.
        int lastPress = -100;
        WindowCapture.Run("whack-mole-round", runtime =>
        {
            SharedRandom.InitState(21);
            new GameObject("Camera").AddComponent<Camera>().BackgroundColor = new Color(0.2f, 0.4f, 0.2f);
            UIToolkit.For(runtime);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
            FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
            LangConfig.Current.CurLangCode = "en";
            LangConfig.Current.Init();
            WhackMoleActivityConfig.Instance.Init();
            user = new UserModel(true);
            user.Reset();
            GameManager.Instance!.User = user;
            record.Reset();
            record.startTime = 1;
            record.timeLeft = 3600;
            // Two hammers, of which the start spends one; the test expects one to be left.
            record.AddWhackMoleHammer(2);
            ActivityManager.Instance!.AddController(new WhackMoleTestController(record));
            _ = new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
            FairyUIManager.HomeHost = new FakeHome();
            WhackMoleActivityMainUI.ShowWindow(WindowName.None, null);
            new GameObject("Script").AddComponent<Script>().onFrame = (f, input) =>
            {
                window ??= WhackMoleActivityMainUI.Instance;
                if (window == null) return;
                // Only changes are added, so the list is the order of the steps and not one entry
                // per frame.
                if (steps.Count == 0 || steps[^1] != window.PlayStep) steps.Add(window.PlayStep);
                // After a press at frame 30, frames 31 and 32 are passed over and 33 may press
                // again, which leaves time for the release.
                if (f - lastPress < 3) return;
                void Tap(Vector2 point)
                {
                    Press(runtime, input, point);
                    lastPress = f;
                }
                // Tried on this one frame only, so the window and its start button must be there
                // by then.
                if (f == 30 && window.StartButton is { } start) Tap(Middle(start));
                if (window.PlayStep != WhackPlayStep.Playing)
                {
                    if (WhackMoleScoreWindow.Instance is { IsShowing: true } result && f - lastPress > 60)
                    {
                        // Read before the tap that dismisses the result, so it holds what the
                        // settling paid and nothing that comes later.
                        cashAfterSettle = user!.Cash;
                        Tap(new Vector2(20, 700));
                    }
                    else if (GiftWindow1.Instance is { IsShowing: true } gift && f - lastPress > 90) Tap(Middle(gift.ContentPane!));
                    return;
                }
                // Stored one too high, so that 0 can mean "not read yet" even for a user without
                // cash; the last assertion takes the one off again.
                if (cashBefore == 0) cashBefore = user!.Cash + 1;
                // The miss comes once, after two presses on animals and before the skip, so its
                // cost is measured in the middle of play.
                if (!missed && hits >= 2)
                {
                    timeBeforeMiss = window.CurPlayingTime;
                    Tap(new Vector2(60, 650));
                    missed = true;
                    return;
                }
                // The pause after a press makes this reading at least three frames late. The
                // difference therefore holds ordinary play time besides the cost of the miss, and
                // the assertion asks for "at least".
                if (missed && timeAfterMiss == 0) timeAfterMiss = window.CurPlayingTime;
                if (hits >= 4 && !skipped && window.SkipButton is { } skip)
                {
                    Tap(Middle(skip));
                    skipped = true;
                    return;
                }
                // Holes whose animal cannot be struck yet are passed over; with none left the
                // frame goes by without a press.
                var hole = window.whackHoleGrid!.OccupiedHoles.FirstOrDefault(h => h.AnimView is { BeInvincible: false });
                if (hole?.Button is { } button)
                {
                    Tap(Middle(button));
                    // Counts presses sent, not strikes scored; those are in the window's
                    // WhackAnimCounts.
                    hits++;
                }
            };
        }, frames: 1500);

        Assert.NotNull(window);
        Assert.Equal([WhackPlayStep.Init, WhackPlayStep.DownCount, WhackPlayStep.Playing, WhackPlayStep.Jump, WhackPlayStep.EndAni,
            WhackPlayStep.Settle, WhackPlayStep.Reward, WhackPlayStep.Init], steps);
        Assert.True(window!.WhackAnimCounts.Values.Sum() >= 3);
        Assert.True(timeBeforeMiss - timeAfterMiss >= MissCost - 1e-6);
        Assert.Equal(1, record.whackMoleHammer);
        // With 50 cash at the start, cashBefore is 51, and two raccoon cats struck make 50 + 100 +
        // 2 * 5 = 160.
        Assert.Equal(cashBefore - 1 + 100 + window.WhackAnimCounts.GetValueOrDefault(WhackMoleAnimType.RaccoonCat) * 5, cashAfterSettle);
    }
}
