/*
 * Walks the map with the back key as a small state machine run from a behaviour's Update. Each
 * case of the switch waits for the screen that the previous step should have brought, logs what it
 * found, makes the next input and moves on through Next. A step whose screen does not come keeps
 * the machine where it is, so the log simply ends there when the 1500 frames are over. The test
 * compares that log with the full expected sequence, and its last entry tells where the road
 * stopped.
 */
using System.Numerics;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Window;

/// <summary>
/// Escape as the back key on the shipped map in a real window on the fixed step: Start on the title screen by the
/// pointer, then Escape on the empty map, over a window opened from the HUD and over a popup.
/// </summary>
[Collection("Window")]
public class BackKeyWindowTests
{
    /// <summary>Frames left between two steps, for the transitions to end.</summary>
    const int Settle = 40;

    sealed class Player : Behaviour
    {
        public readonly ScriptedInput input = new();
        public readonly List<string> log = [];
        /// <summary>
        /// `step` picks the case to wait for; `wait` counts down the frames still to be skipped
        /// after an input.
        /// </summary>
        int step, wait;

        protected override void Update()
        {
            if (step == 0) Runtime.Input.Source = input;
            // Lets go of the button on each update, so a press made by Tap lasts one frame and
            // reads as a click.
            input.PrimaryButton = false;
            // With `wait` at 40, the next 39 updates return here and the 40th brings it to 0 and
            // goes on to the switch. At 0 the countdown is skipped and the case is polled on each
            // frame.
            if (wait > 0 && --wait > 0) return;
            switch (step)
            {
                case 0 when CoverPanel.instance is { StartButton: { Visible: true, Alpha: >= 1f } start }:
                    Tap(start);
                    Next();
                    break;
                case 1 when MainWindow.Instance is { uIIsShow: true, shieldButton: false }:
                    log.Add("hud in");
                    input.TapKey(Key.Escape);
                    Next();
                    break;
                case 2 when ExitGameWindow.Instance is { isOpen: true }:
                    log.Add("quit box");
                    input.TapKey(Key.Escape);
                    Next();
                    break;
                // Being closed is not enough: the next tap goes to a HUD button, so the map must
                // be taking clicks again.
                case 3 when ExitGameWindow.Instance is { isOpen: false } && FairyUIManager.HaveWindowPenetrationClick:
                    log.Add("quit box closed");
                    Tap(MainWindow.Instance!.btnMission!);
                    Next();
                    break;
                case 4 when MissionWindow.instance is { IsShowing: true, banAllButton: false } missions:
                    var root = UIToolkit.Current.Root;
                    // Later children of the root are drawn over earlier ones, so the higher index
                    // is the window in front.
                    log.Add(root.GetChildIndex(missions) > root.GetChildIndex(MainWindow.Instance!) ? "missions above the hud" : "missions under the hud");
                    input.TapKey(Key.Escape);
                    Next();
                    break;
                case 5 when MissionWindow.instance is { IsShowing: false } && FairyUIManager.HaveWindowPenetrationClick:
                    log.Add("missions closed");
                    PopupPanelManager.Current!.ShowBox(PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(EvaluationBox)));
                    Next();
                    break;
                case 6 when GameObject.FindObjectOfType<EvaluationBox>() is { } box && box.GameObject.ActiveInHierarchy && !box.IsShowingOrHiding():
                    log.Add("popup");
                    input.TapKey(Key.Escape);
                    Next();
                    break;
                // Matches both a popup that is gone and one that is just inactive, since the
                // negated pattern also accepts null.
                case 7 when GameObject.FindObjectOfType<EvaluationBox>() is not { GameObject.ActiveInHierarchy: true }:
                    // Tells a key press that closed the popup alone from one that also reached the
                    // map behind it and opened the quit box.
                    log.Add(ExitGameWindow.Instance is { isOpen: true } ? "popup closed, quit box opened" : "popup closed");
                    Next();
                    break;
            }
        }

        void Next()
        {
            step++;
            wait = Settle;
        }

        /// <summary>A click over the object's middle, as the pointer gives it: screen pixels, y up.</summary>
        void Tap(GObject target)
        {
            var point = target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));
            input.PointerPosition = new Vector2(point.X, Runtime.Screen.Height - point.Y);
            input.PrimaryButton = true;
        }
    }

    [Fact]
    public void Escape_offers_the_quit_box_on_the_empty_map_and_closes_it_a_window_over_the_hud_and_a_popup()
    {
        Player? player = null;
        ShippedProgram.Run("back-key-road", 1500, _ =>
        {
            var holder = new GameObject("Player");
            // The road goes from the title to the map, so the player object has to outlive the
            // scene change.
            GameObject.DontDestroyOnLoad(holder);
            player = holder.AddComponent<Player>();
        });
        Assert.Equal(["hud in", "quit box", "quit box closed", "missions above the hud", "missions closed", "popup", "popup closed"], player!.log);
    }
}
