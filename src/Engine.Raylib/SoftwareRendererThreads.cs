using System.Runtime.InteropServices;

namespace Platform.RaylibHost;

/// <summary>
/// The rasteriser threads of Mesa's software renderer (llvmpipe), which draws the window on a machine without a
/// graphics processor. By its default it starts one thread per core, and every batch of drawing it finishes wakes each
/// of them: a frame of the home map at rest changes a few small places, so on a machine of many cores those threads
/// cost several times what they draw. Unless the environment already names a count, the window asks for
/// at most <see cref="Most"/> threads (never more than the cores): on 15 cores they halve what the idle map and a level's board cost, and the level robot's
/// play keeps 58 to 60 frames a second even in a 1920 × 1080 window (two threads held 50). The renderer reads the
/// setting when the first window opens; a graphics processor's driver ignores it.
/// </summary>
internal static partial class SoftwareRendererThreads
{
    const string Setting = "LP_NUM_THREADS";
    public const int Most = 4;

    /// <summary>Names the count in the process's own environment, which the renderer reads, unless one is named there.</summary>
    public static void Choose()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsFreeBSD()) return;
        int count = Math.Min(Most, Environment.ProcessorCount);
        _ = setenv(Setting, count.ToString(System.Globalization.CultureInfo.InvariantCulture), 0);
    }

    [LibraryImport("libc", StringMarshalling = StringMarshalling.Utf8)]
    private static partial int setenv(string name, string value, int overwrite);
}
