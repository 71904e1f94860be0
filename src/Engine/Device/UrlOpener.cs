using System.Diagnostics;

namespace Platform.Device;

/// <summary>Hands an address to whatever opens it; tests install a fake.</summary>
public interface IUrlOpener
{
    bool Open(Uri address);
}

/// <summary>
/// Opens an address with the desktop's default handler. The address travels as one argument of the opener
/// program, never through a shell, so no character of it is interpreted.
/// </summary>
public sealed class SystemUrlOpener : IUrlOpener
{
    public bool Open(Uri address)
    {
        var start = OperatingSystem.IsWindows() ? new ProcessStartInfo("rundll32.exe") { ArgumentList = { "url.dll,FileProtocolHandler" } }
            : OperatingSystem.IsMacOS() ? new ProcessStartInfo("open")
            : new ProcessStartInfo("xdg-open");
        start.ArgumentList.Add(address.AbsoluteUri);
        start.UseShellExecute = false;
        try
        {
            using var process = Process.Start(start);
            return process != null;
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"[Device] No program opens addresses: {e.Message}");
            return false;
        }
    }
}

/// <summary>Opens absolute http, https and mailto addresses; anything else is refused with a log line.</summary>
public static class UrlLauncher
{
    public static IUrlOpener Opener { get; set; } = new SystemUrlOpener();

    public static bool Open(string address)
    {
        if (!Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("http" or "https" or "mailto")
            || address.Any(char.IsControl) || address.Any(char.IsWhiteSpace))
        {
            Log.Warning("[Device] Refused to open an address that is not a plain http, https or mailto address.");
            return false;
        }
        return Opener.Open(uri);
    }
}
