/*
 * Checks that QDText replaces its Value with the RightToLeftText.Fix form in the frame Key.A goes
 * down, and neither before that nor while the key stays held.
 */
using Platform;
using Platform.Input;
using Platform.UI.Text;
using Platform.UI.Widgets;
using QDRuna;

namespace Game.Tests.Framework.Services;

public sealed class QDTextTests
{
    [Fact]
    public void TheTextIsReshapedForRightToLeftReadingOnlyInTheFrameTheAKeyGoesDown()
    {
        using var fw = new FrameworkRuntime();
        var input = (ScriptedInput)fw.Runtime.Input.Source;
        var text = GameObject.CreateUI("label").AddComponent<QDText>();
        text.RectTransform.SizeDelta = new System.Numerics.Vector2(1000, 100);
        const string logical = "\u0628\u064A\u062A \u062F\u0627\u0631";
        text.Value = logical;
        fw.Runtime.RunFrames(2);
        Assert.Equal(logical, text.Value);

        input.SetKey(Key.A, true);
        fw.Runtime.RunFrames(1);
        Assert.Equal(RightToLeftText.Fix(logical), text.Value);

        // The key is still down during these frames, so reacting to a held key would apply the
        // reshaping to text that is already shaped.
        var shaped = text.Value;
        fw.Runtime.RunFrames(2);
        Assert.Equal(shaped, text.Value);
    }
}
