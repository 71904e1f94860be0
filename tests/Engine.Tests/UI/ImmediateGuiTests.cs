/*
 * Checks the immediate GUI by adding components whose OnGUI issues calls, running frames and
 * reading the results. Commands shows the calls as recorded, with areas already applied; the
 * renderer's last frame shows what was drawn from them. Presses are scripted by setting the
 * pointer position and then the button state, with frames run after each change of the button so
 * that the GUI sees it. The constructor obtains the GUI for the runtime before a test adds a
 * component.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Immediate;
using Platform.UI.Widgets;

namespace Engine.Tests.UI;

public class ImmediateGuiTests : UITest
{
    /// <summary>A confirmation dialog in the middle of the screen: a title and two buttons in an area.</summary>
    sealed class Dialog : Behaviour, IImmediateGui
    {
        /// <summary>
        /// Gets an entry each time a button call returns true, false for Cancel and true for OK, so
        /// a repeated answer shows as an extra entry.
        /// </summary>
        public readonly List<bool> Answers = [];
        public Texture? Backdrop;

        public void OnGUI(ImmediateGui gui)
        {
            if (Backdrop != null) gui.DrawTexture(new Rect(0, 0, 1920, 1080), Backdrop, new Color(1, 1, 1, 0.5f));
            // Rectangles up to EndArea count from the area's corner: OK at (404, 108) is recorded
            // at (640 + 404, 432 + 108) = (1044, 540).
            gui.BeginArea(new Rect(640, 432, 960, 216));
            gui.Label(new Rect(0, 0, 960, 108), "Confirm?", new GuiStyle { FontSize = 30, TextColor = Color.Red, Alignment = TextAnchor.MiddleCenter });
            if (gui.Button(new Rect(0, 108, 384, 54), "Cancel")) Answers.Add(false);
            if (gui.Button(new Rect(404, 108, 384, 54), "OK")) Answers.Add(true);
            // Starts at x 2000 in an area 960 wide, so it is recorded as a command but gives no
            // draw item.
            gui.Label(new Rect(2000, 0, 100, 30), "clipped");
            gui.EndArea();
        }
    }

    readonly ImmediateGui gui;

    public ImmediateGuiTests() => gui = ImmediateGui.For(Runtime);

    Dialog Show() => new GameObject("Dialog").AddComponent<Dialog>();

    /// <summary>A point in screen pixels with y down, as the scripted pointer (y up) sees it.</summary>
    void PointAt(float x, float yDown) => Input.PointerPosition = new Vector2(x, 1080 - yDown);

    void Press(bool down)
    {
        Input.PrimaryButton = down;
        Frames();
    }

    [Fact]
    public void Calls_draw_in_their_areas_on_the_top_ui_layer_and_only_for_enabled_components_on_active_objects()
    {
        var dialog = Show();
        dialog.Backdrop = Texture2D.Solid(Color.Blue, 4);
        Frames();
        var commands = gui.Commands;
        Assert.Equal([GuiCommandKind.Texture, GuiCommandKind.Label, GuiCommandKind.Button, GuiCommandKind.Button, GuiCommandKind.Label], commands.Select(c => c.Kind));
        Assert.Equal(new Rect(1044, 540, 384, 54), commands[3].Rect);
        Assert.Equal(new Rect(640, 432, 960, 216), commands[3].Clip);
        Assert.Equal(new Color(1, 1, 1, 0.5f), commands[0].Color);

        var list = Runtime.Rendering.LastFrame;
        // The frame can hold items of other owners, so they are filtered out before counting.
        var items = list.Items.ToArray().Where(i => i.OwnerName == "Immediate GUI").ToArray();
        Assert.All(items, i => Assert.Equal(ImmediateGui.SortingLayer, i.LayerName));
        var title = Assert.Single(items, i => i.Text == "Confirm?");
        Assert.Equal(Color.Red, title.Color);
        Assert.Equal(30, title.FontSize);
        Assert.Contains(items, i => i.Text == "OK");
        Assert.DoesNotContain(items, i => i.Text == "clipped");
        Assert.Equal(new Color(1, 1, 1, 0.5f), Assert.Single(items, i => i.Kind == DrawKind.Sprite).Color);

        dialog.Enabled = false;
        Frames();
        Assert.Empty(gui.Commands);
        // Enabled again first, so that the inactive object alone accounts for the empty commands
        // that follow.
        dialog.Enabled = true;
        dialog.GameObject.SetActive(false);
        Frames();
        Assert.Empty(gui.Commands);
    }

    /// <summary>
    /// OK covers x 1044 to 1428 and y 540 to 594, so (1200, 560) and (1200, 570) are both on it and
    /// (100, 100) is off it.
    /// </summary>
    [Theory]
    [InlineData(1200, 560, 1200, 570, true)]
    [InlineData(1200, 560, 100, 100, false)]
    [InlineData(100, 100, 1200, 560, false)]
    public void A_button_answers_true_in_the_frame_it_is_released_over_after_a_press_over_it(float pressX, float pressY, float releaseX, float releaseY, bool clicked)
    {
        var dialog = Show();
        Frames();
        PointAt(pressX, pressY);
        Press(true);
        Assert.Empty(dialog.Answers);
        PointAt(releaseX, releaseY);
        Frames();
        Press(false);
        Assert.Equal(clicked ? [true] : [], dialog.Answers);
        // Further frames with the button up must not repeat the answer.
        Frames(3);
        Assert.Equal(clicked ? [true] : [], dialog.Answers);
    }

    [Fact]
    public void An_area_left_open_is_closed_with_a_warning_so_the_next_component_is_not_shifted()
    {
        new GameObject("Leaky").AddComponent<LeakyArea>();
        Frames();
        Assert.Contains(LogLines, l => l.Contains("left 1 area(s) open"));
        // Were the leaked area still open, this label would be recorded at (510, 510).
        gui.Label(new Rect(10, 10, 100, 30), "after");
        Assert.Equal(new Rect(10, 10, 100, 30), gui.Commands[^1].Rect);
    }

    sealed class LeakyArea : Behaviour, IImmediateGui
    {
        public void OnGUI(ImmediateGui gui) => gui.BeginArea(new Rect(500, 500, 100, 100));
    }
}
