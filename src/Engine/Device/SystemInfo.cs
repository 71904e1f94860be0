namespace Platform.Device;

/// <summary>Hardware figures for diagnostics, in megabytes; 0 where the host cannot tell.</summary>
public static class SystemInfo
{
    /// <summary>Memory available to the process.</summary>
    public static int SystemMemorySize => (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>Video memory; the desktop renderer does not report it.</summary>
    public static int GraphicsMemorySize => 0;
}
