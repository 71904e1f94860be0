using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// The rasteriser threads of Mesa's software renderer (llvmpipe), which draws the window on a machine without a
/// graphics processor. By its default it starts one thread per core, and every batch of drawing it finishes wakes each
/// of them: a frame of the home map at rest changes a few small places, so on a machine of many cores those threads
/// cost several times what they draw. Unless the environment already names a count, the window asks for
/// <see cref="Count"/> threads, which keep a level's board at 60 frames a second in a 1280 × 720 window with time to
/// spare. The renderer reads the setting when the first window opens; a graphics processor's driver ignores it.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    const string Setting = "LP_NUM_THREADS";
    public const int Count = 2;

    /// <summary>Names the count in the process's own environment, which the renderer reads, unless one is named there.</summary>
    public static void Choose()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        _ = setenv(Setting, Count.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
