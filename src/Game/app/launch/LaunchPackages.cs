using QDRuna.UI;

namespace QDRuna.App;

/// <summary>
/// The toolkit step both launchers take before anything else: the window manager beside the game manager, and the
/// packages of the shared resources, the launch screens, the game's windows (the map's HUD among them) and the shop.
/// </summary>
public static class LaunchPackages
{
    public static readonly IReadOnlyList<PackageName> Names = [PackageName.Common, PackageName.Load, PackageName.UI, PackageName.Shop];

    public static void Load()
    {
        GameManager.WindowManager();
        foreach (var package in Names) FairyUIPackageManage.Instance?.LoadPackage(package, false);
    }
}
