/*
 * Checks that immediate GUI text reaches the draw list within three frames on a runtime started
 * without UI: a camera is made, ImmediateGui.For is called, and a component draws one label from
 * OnGUI.
 */
using Engine.Tests.Core;
using Platform;
using Platform.Rendering;
using Platform.UI.Immediate;

namespace Engine.Tests.UI;

public class ImmediateGuiStartTests : CoreTest
{
    sealed class Label : Behaviour, IImmediateGui
    {
        public void OnGUI(ImmediateGui gui) => gui.Label(new Rect(10, 10, 200, 30), "60 fps");
    }

    [Fact]
    public void The_immediate_gui_draws_from_the_first_frames_of_a_runtime_that_has_no_ui_yet()
    {
        new GameObject("Main Camera").AddComponent<Camera>();
        ImmediateGui.For(Runtime);
        new GameObject("Fps").AddComponent<Label>();

        Runtime.RunFrames(3);

        Assert.Contains(Runtime.Rendering.LastFrame.Items.ToArray(), item => item.Kind == DrawKind.Text);
    }
}
