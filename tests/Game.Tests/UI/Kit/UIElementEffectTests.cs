/*
 * Checks press feedback on a UI element: it shrinks while held, returns to its recorded scale on
 * release, and can hide its content after a wait. TryDefaultSelectedAction is called first, after
 * the scale has been set, and then presses come either straight through OnDown and OnUp or through
 * the touch listener.
 */
using System.Numerics;
using Platform;
using QDRuna.UI;

namespace Game.Tests.UI.Kit;

public class UIElementEffectTests
{
    [Fact]
    public void A_press_and_release_leave_the_element_at_exactly_its_recorded_scale()
    {
        using var kit = new KitRuntime();
        var button = GameObject.CreateUI("Button");
        // An uneven scale shows that the factor multiplies the recorded scale: 1.3 and 0.7 become
        // 1.105 and 0.595 at 0.85.
        button.Transform.LocalScale = new Vector3(1.3f, 0.7f, 1);
        var effect = button.AddComponent<UIElementEffect>();
        effect.TryDefaultSelectedAction();
        var ends = new List<bool>();
        effect.actionFinishCallback = ends.Add;

        // A release without a press before it is ignored and adds nothing to ends.
        effect.OnUp(null);
        Assert.Equal(UIElementEffectActionType.None, effect.LastActionType);
        effect.OnDown(null);
        kit.Frames(4);
        effect.OnUp(null);
        Assert.Equal(new Vector3(1.3f, 0.7f, 1) * 0.85f, button.Transform.LocalScale);
        kit.Frames(12);
        Assert.Equal(new Vector3(1.3f, 0.7f, 1), button.Transform.LocalScale);
        // The callback gets true when the press ends and false when the release ends.
        Assert.Equal([true, false], ends);
    }

    [Fact]
    public void A_touchable_element_hears_presses_through_its_listener_and_hides_after_the_default_one_second_wait()
    {
        using var kit = new KitRuntime();
        var button = GameObject.CreateUI("Button");
        var content = GameObject.CreateUI("Content");
        content.Transform.SetParent(button.Transform, false);
        var effect = button.AddComponent<UIElementEffect>();
        effect.activeChange = true;
        effect.TryDefaultSelectedAction();
        var listener = button.GetComponent<UIElementEffectTouchListener>()!;
        listener.OnPointerDown(new Platform.UI.Widgets.PointerEventData());
        Assert.True(effect.IsDownAction);
        effect.SetSelectable(false);
        Assert.False(effect.IsSelectable());
        effect.SetSelectable(true);

        content.SetActive(true);
        // HideAnim returns its wait in seconds. The child is still active after 59 frames and gone
        // after 61, while the button itself is not the object that hides.
        Assert.Equal(1f, effect.HideAnim());
        kit.Frames(59);
        Assert.True(content.ActiveSelf);
        kit.Frames(2);
        Assert.False(content.ActiveSelf);
        Assert.True(effect.IsSelectable());
    }
}
