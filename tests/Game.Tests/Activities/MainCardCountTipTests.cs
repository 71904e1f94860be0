/*
 * Checks that the hide calls of a MainCardCountTip do nothing, and log nothing, when the tip was
 * never shown.
 */
using Game.Tests.UI.Kit;
using Platform;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;

namespace Game.Tests.Activities;

/// <summary>The "+N" tip of a home-window event card.</summary>
public class MainCardCountTipTests
{
    [Fact]
    public void Hiding_a_tip_that_never_showed_is_no_missing_control()
    {
        using var kit = new KitRuntime();
        new GameObject("GameBaseInit").AddComponent<GameBaseInit>().beShowLog = true;
        var tip = new MainCardCountTip("card", new GComponent(), 200, 0, false, _ => { });
        // The count is taken after the tip is built, so lines logged by its construction do not
        // matter and just the three hide calls are measured.
        int before = kit.LogLines.Count;
        tip.Hide();
        tip.HideTip();
        tip.HideLight();
        Assert.Equal(before, kit.LogLines.Count);
        Assert.Null(tip.Tip);
    }
}
