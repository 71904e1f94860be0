using Platform.UI;

namespace QDRuna.UI;

/// <summary>
/// Registers UI packages with the toolkit before their windows and panels are made: the core packages are built-in
/// resources under "FGUI/", the packages of timed events and offers travel in the asset bundle "ui.ab" and are
/// registered from it once. A bundle description is data only: the toolkit reads it as a JSON layout.
/// </summary>
public sealed class FairyUIPackageManage : MSingleton<FairyUIPackageManage>
{
    const string BundleAssetFolder = "Assets/Art/AbResources/KelUI/Activity/";

    public readonly string url = "FGUI/";
    readonly HashSet<PackageName> loadedPackageBundles = [];

    static readonly PackageName[] bundlePackages =
    [
        PackageName.BoneTreasure, PackageName.FlowerPlanting, PackageName.Hunt, PackageName.PassSeason1,
        PackageName.LilyMagic, PackageName.VinManuscript, PackageName.SmallPlane, PackageName.MiniTraveler,
        PackageName.WhackMoleActivity, PackageName.SetSail, PackageName.PiggyBank, PackageName.PremiumPack,
        PackageName.DiscountPack, PackageName.StarterPack, PackageName.DailyPack,
        PackageName.PassSeason2, PackageName.Performance,
    ];

    /// <summary>The asset bundle that holds each bundle package.</summary>
    public static readonly IReadOnlyDictionary<PackageName, string> packageBundleNames = bundlePackages.ToDictionary(p => p, _ => "ui.ab");

    /// <summary>Each bundle package's asset folder.</summary>
    public static readonly IReadOnlyDictionary<PackageName, string> packageAssetPath = bundlePackages.ToDictionary(p => p, p => BundleAssetFolder + p);

    /// <summary>The asset name of each bundle package's description inside its bundle.</summary>
    public static readonly IReadOnlyDictionary<PackageName, string> packageAssetBundleNames = bundlePackages.ToDictionary(p => p, p => BundleAssetFolder + p + "_fui.bytes");

    /// <summary>The asset bundles' access; without one, bundle packages stay unregistered and are tried again later.</summary>
    public IPackageBundleSource? BundleSource { get; set; }

    public bool IsBundleLoaded(PackageName packageName) => loadedPackageBundles.Contains(packageName);

    public void LoadPackage(PackageName packageName, bool loadAll = false)
    {
        if (packageBundleNames.TryGetValue(packageName, out var bundle)) LoadPackageBundle(packageName, bundle);
        else LoadPackage(packageName.ToString(), loadAll);
    }

    /// <summary>Registers a bundle package once; a bundle not at hand leaves it unregistered, so a later call tries again.</summary>
    public void LoadPackageBundle(PackageName packageName, string bundleName)
    {
        if (loadedPackageBundles.Contains(packageName)) return;
        var source = BundleSource;
        var fullName = source?.GetBundleName(bundleName);
        if (source == null || fullName == null) return;
        var description = source.LoadTextAsset(fullName, packageAssetBundleNames[packageName]);
        if (description == null) return;
        if (UIPackage.AddPackageFromJson(description, fullName + ":" + packageName) != null) loadedPackageBundles.Add(packageName);
    }

    /// <summary>Hands the built-in package "FGUI/&lt;name&gt;" to the toolkit; with <paramref name="loadAll"/> its pictures load at once.</summary>
    public void LoadPackage(string packageName, bool loadAll = false)
    {
        var package = UIPackage.AddPackage(url + packageName);
        if (package != null && loadAll) package.LoadAllAssets();
    }

    public void RemovePackage(string packageName) => UIPackage.RemovePackage(packageName);

    public void ReleasePackageResources(string packageName) => UIPackage.GetByName(packageName)?.UnloadAssets();

    public void RecoveryPackageResources(string packageName) => UIPackage.GetByName(packageName)?.ReloadAssets();
}
