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
        button.Transform.LocalScale = new Vector3(1.3f, 0.7f, 1);
        var effect = button.AddComponent<UIElementEffect>();
        effect.TryDefaultSelectedAction();
        var ends = new List<bool>();
        effect.actionFinishCallback = ends.Add;

        effect.OnUp(null);
        Assert.Equal(UIElementEffectActionType.None, effect.LastActionType);
        effect.OnDown(null);
        kit.Frames(4);
        effect.OnUp(null);
        Assert.Equal(new Vector3(1.3f, 0.7f, 1) * 0.85f, button.Transform.LocalScale);
        kit.Frames(12);
        Assert.Equal(new Vector3(1.3f, 0.7f, 1), button.Transform.LocalScale);
        Assert.Equal([true, false], ends);
    }
}
