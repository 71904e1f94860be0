/*
 * Checks that a format which its arguments cannot fill, through a broken brace or too high an
 * index, is logged raw instead of throwing, with the colour tag still put round it.
 */
using Game.Tests.Framework;
using Platform.Rendering;
using QDRuna;

namespace Game.Tests.UI.Presentation;

public sealed class LogWrapperTests
{
    [Fact]
    public void AFormatThatDoesNotFitItsArgumentsIsWrittenAsItStands()
    {
        using var rt = new FrameworkRuntime();
        rt.EnableLog();
        const string marker = "[LogWrapperTests]";
        using var log = new LogCapture(marker);
        QDDebug.LogErrorFormat(marker + "{1} of {0", "x");
        QDDebug.LogWarningFormat(Color.Red, marker + "{2}", "x");
        Assert.Equal([marker + "{1} of {0", "<color=#FF0000>" + marker + "{2}</color>"], log.Lines);
    }
}
