/*
 * Checks how queued button events become per-frame button state, at most one change a frame, so
 * that a click shorter than a frame is still seen as a press and then a release. Most tests send
 * events through the scripted input, run frames and read InputState. The backlog test drives a
 * ButtonTrack directly with Push and Apply. Script words and expected letters pair up one to one,
 * since a word is followed by exactly one frame.
 */
using System.Numerics;
using Engine.Tests.Core;
using Platform.Input;

namespace Engine.Tests.Input;

public class ButtonTrackTests : CoreTest
{
    InputState State => Runtime.Input;

    /// <summary>
    /// Each word is what arrives before one frame: "c" a whole click, "d" a press, "u" a release, "." nothing.
    /// The answer has a letter per frame: D down, H held, U up, - free.
    /// </summary>
    string Run(PointerButton button, string script)
    {
        int index = button == PointerButton.Primary ? 0 : 1;
        var frames = new List<char>();
        foreach (var word in script.Split(' '))
        {
            // A "." matches no case, so its frame runs without a new event and can only work off
            // what is still queued.
            foreach (var step in word)
                switch (step)
                {
                    case 'c': Input.Click(new Vector2(10, 20), button); break;
                    case 'd': Input.Send(new ButtonEvent(button, true, new Vector2(10, 20))); break;
                    case 'u': Input.Send(new ButtonEvent(button, false, new Vector2(10, 20))); break;
                }
            Runtime.RunFrames(1);
            // The two edges are asked before the held state, so H stands for a button that is down
            // without having changed in this frame.
            frames.Add(State.GetMouseButtonDown(index) ? 'D' : State.GetMouseButtonUp(index) ? 'U' : State.GetMouseButton(index) ? 'H' : '-');
        }
        return new string([.. frames]);
    }

    [Theory]
    [InlineData("c . .", "DU-")]
    [InlineData("cc . . .", "DUDU")]
    [InlineData("ccc . . . . .", "DUDUDU")]
    [InlineData("d . . u .", "DHHU-")]
    [InlineData("d d . u", "DHHU")]
    [InlineData("du d . . u", "DUDHU")]
    [InlineData("u .", "--")]
    public void Presses_and_releases_come_out_one_change_a_frame(string script, string expected)
    {
        // For "du d . . u" the frames go: press; the queued release, while a new press waits; that
        // press; held; release. That gives DUDHU. A repeated press ("d d") or a lone release ("u")
        // changes nothing and uses up no frame.
        Assert.Equal(expected, Run(PointerButton.Primary, script));
        Assert.Equal(expected, Run(PointerButton.Secondary, script));
    }

    [Fact]
    public void A_click_between_two_frames_lands_where_it_was_pressed_and_then_the_pointer_follows_the_mouse()
    {
        // The mouse rests away from the click, so the position read in a frame tells whether it
        // came from the queued event or from the mouse.
        Input.PointerPosition = new Vector2(500, 400);
        Input.Click(new Vector2(10, 20));
        Runtime.RunFrames(1);
        Assert.Equal(new Touch(0, TouchPhase.Began, new Vector2(10, 20), Vector2.Zero, 0), State.GetTouch(0));

        Runtime.RunFrames(1);
        Assert.Equal((TouchPhase.Ended, new Vector2(10, 20)), (State.GetTouch(0).Phase, State.GetTouch(0).Position));

        Runtime.RunFrames(1);
        Assert.Equal(0, State.TouchCount);
        Assert.Equal(new Vector2(500, 400), State.MousePosition);
    }

    [Fact]
    public void A_held_scripted_button_and_a_queued_click_do_not_add_up_to_a_second_press()
    {
        // The scripted button stays down throughout. The click's press finds it already held, and
        // its release must not free it, so the release shows only once PrimaryButton is cleared.
        Input.PrimaryButton = true;
        Runtime.RunFrames(1);
        Input.Click(new Vector2(10, 20));
        Runtime.RunFrames(2);
        Assert.True(State.GetMouseButton(0));
        Assert.False(State.GetMouseButtonDown(0));
        Input.PrimaryButton = false;
        Runtime.RunFrames(1);
        Assert.True(State.GetMouseButtonUp(0));
    }

    [Fact]
    public void A_backlog_beyond_the_capacity_drops_the_oldest_with_one_warning_and_ends_released()
    {
        var track = new ButtonTrack();
        // Capacity clicks make twice as many events as fit. The newest half survives, which is
        // Capacity / 2 whole clicks, the last pressed at X = Capacity - 1. X carries the click's
        // number so that the survivors can be told apart.
        for (int i = 0; i < ButtonTrack.Capacity; i++)
        {
            track.Push(new ButtonEvent(PointerButton.Primary, true, new Vector2(i, 0)));
            track.Push(new ButtonEvent(PointerButton.Primary, false, new Vector2(i, 0)));
        }
        var presses = new List<float>();
        bool held = false;
        for (int frame = 0; frame < 2 * ButtonTrack.Capacity; frame++)
        {
            // A new snapshot each frame leaves the track as the sole source of the button state; 2
            // × Capacity frames are enough to empty the queue at one change a frame.
            var snapshot = new InputSnapshot();
            track.Apply(ref snapshot);
            if (snapshot.PrimaryPressed) presses.Add(snapshot.PointerPosition.X);
            held = snapshot.PrimaryButton;
        }
        Assert.False(held);
        Assert.Equal(ButtonTrack.Capacity / 2, presses.Count);
        Assert.Equal(ButtonTrack.Capacity - 1, presses[^1]);
        Assert.Single(LogLines, l => l.Contains("dropping the oldest"));
    }
}
