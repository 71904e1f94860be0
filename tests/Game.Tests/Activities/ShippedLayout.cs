using System.Drawing;
using Game.Tests.Gallery;
using Game.Tests.UI.Kit;
using Platform.UI;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.Activities;

/// <summary>
/// A component of a shipped UI package on a 1920 × 1080 stage, English texts loaded, read as the screen gallery reads
/// a screen: each text's letters, each picture's drawing and the inner edge of each frame's rim, in stage pixels.
/// </summary>
internal sealed class ShippedLayout : IDisposable
{
    readonly KitRuntime kit = new();

    public ShippedLayout()
    {
        kit.Runtime.Screen.SetSize(1920, 1080);
        UIToolkit.For(kit.Runtime);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => kit.Dispose();

    /// <summary>The package's component, laid on the stage at its place.</summary>
    public GComponent Show(string package, string component)
    {
        FairyUIPackageManage.Instance!.LoadPackage(package);
        var root = (GComponent)UIPackage.CreateObject(package, component)!;
        GRoot.Inst.AddChild(root);
        Frames(2);
        return root;
    }

    public void Frames(int n) => kit.Frames(n);

    public static string Text(string key, string language)
    {
        LangConfig.Current.CurLangCode = language;
        return LangConfig.Current.GetLangByKey(key);
    }

    /// <summary>What the root shows, by path below the root's own name.</summary>
    public static Dictionary<string, Drawn> Scan(GObject root)
        => ScreenScan.Toolkit(root).GroupBy(d => d.Path[(root.Name.Length + 1)..]).ToDictionary(g => g.Key, g => g.Last());

    /// <summary>Where a text's letters or a picture's drawing stand.</summary>
    public static RectangleF Seen(Drawn d) => d.Kind == DrawnKind.Text ? d.Ink : d.Opaque ?? d.Box;

    /// <summary>How far <paramref name="part"/> runs past the sides of <paramref name="area"/>, 0 when inside.</summary>
    public static float Past(RectangleF part, RectangleF area)
        => new[] { area.Left - part.Left, area.Top - part.Top, part.Right - area.Right, part.Bottom - area.Bottom, 0 }.Max();

    public static bool Meet(RectangleF a, RectangleF b) => a.IntersectsWith(b) && RectangleF.Intersect(a, b) is { Width: > 1, Height: > 1 };
}
