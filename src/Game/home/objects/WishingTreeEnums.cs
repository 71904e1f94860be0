namespace QDRuna.Home;

/// <summary>The indexes of the wishing-tree tables in <see cref="WishingTreeEnums.fileNames"/>.</summary>
public enum WishingTreeEnumsFileEnum
{
    WishingTreeConf = 0,
    IslandWishingTreeConf = 1,
    DowntownWishingTreeConf = 2,
}

/// <summary>The names of the wishing-tree tables in the configuration pack.</summary>
public static class WishingTreeEnums
{
    public static readonly IReadOnlyList<string> fileNames = ["WishingTreeConf", "IslandWishingTreeConf", "DowntownWishingTreeConf"];
}
