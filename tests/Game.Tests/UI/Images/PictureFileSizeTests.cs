/*
 * Reads sample files from the Pictures folder through ImageUtil.GetImageSize and checks the size
 * it reports. Good PNG, GIF and JPEG files must give their width and height, while damaged,
 * unknown or missing ones must give false and not throw. A last test checks that the file handle
 * is released.
 */
using System.Runtime.CompilerServices;
using QDRuna.UI;

namespace Game.Tests.UI.Images;

public sealed class PictureFileSizeTests
{
    /// <summary>
    /// The compiler fills in the path of this source file, so the samples are found beside it
    /// whatever the working directory is; callers pass only the name.
    /// </summary>
    static string PathOf(string name, [CallerFilePath] string file = "")
        => Path.Combine(Path.GetDirectoryName(file)!, "Pictures", name);

    [Theory]
    [InlineData("flat-37x23.png", 37, 23)]
    [InlineData("flat-41x19.gif", 41, 19)]
    [InlineData("flat-70x45-baseline.jpg", 70, 45)]
    [InlineData("flat-33x66-progressive.jpg", 33, 66)]
    [InlineData("flat-64x30-exif.jpg", 64, 30)]
    public void TheHeaderGivesThePictureSize(string name, int width, int height)
    {
        Assert.True(ImageUtil.GetImageSize(PathOf(name), out int w, out int h));
        Assert.Equal((width, height), (w, h));
    }

    [Theory]
    [InlineData("short-24.png")]
    [InlineData("short-10.gif")]
    [InlineData("scan-first.jpg")]
    [InlineData("length-0.jpg")]
    [InlineData("length-1.jpg")]
    [InlineData("length-past-end.jpg")]
    [InlineData("cut-in-frame.jpg")]
    [InlineData("truncated-after-app.jpg")]
    [InlineData("not-a-picture.bin")]
    [InlineData("missing.png")]
    public void ShortDamagedOrUnknownFilesAnswerFalseWithNoSize(string name)
    {
        Assert.False(ImageUtil.GetImageSize(PathOf(name), out int w, out int h));
        Assert.Equal((0, 0), (w, h));
    }

    [Fact]
    public void TheFileIsClosedAfterReading()
    {
        string path = PathOf("length-past-end.jpg");
        ImageUtil.GetImageSize(path, out _, out _);
        ImageUtil.GetImageSize(PathOf("flat-37x23.png"), out _, out _);

        // FileShare.None makes this open fail while another handle on the file is still open, so a
        // handle left behind by the failed read would throw here.
        using var exclusive = new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.None);
        Assert.True(exclusive.CanRead);
    }
}
