using QDRuna.App;
using QDRuna.Data;

namespace QDRuna.Level;

/// <summary>
/// Whether the player's next main level shows as hard, and what a hard level adds to the coin reward. Recomputed
/// by <see cref="UpdateCurLevel"/> and whenever the user's archive is switched.
/// </summary>
public sealed class HardLevelController
{
    static readonly RuntimeScoped<HardLevelController> instance = new(() => new HardLevelController());

    public static HardLevelController Instance => instance.Value;

    /// <summary>
    /// The hard-level assets the resource check asks for. The hard windows, panels and effects ship in the local
    /// content with the normal ones, so none are downloaded separately and the list is empty.
    /// </summary>
    static readonly IReadOnlyList<string> HardLevelAssets = [];

    int _level;
    bool _shouldShowHardLevel;

    HardLevelController() => EventManager.RegisterEvent(UserModel.ServerOverriderEvent, OnServerOverrider);

    void OnServerOverrider()
    {
        if (GameManager.Instance?.User != null) UpdateCurLevel();
    }

    static HardLevelConfig Config => HardLevelConfig.Instance;

    /// <summary>The next main level, and whether it shows as hard: never while a bonus level is played.</summary>
    public void UpdateCurLevel()
    {
        if (GameManager.Instance?.User is not { } user) return;
        _level = user.CurrMaxLevel + 1;
        bool inBonus = GameManager.Instance.CurrLevelStatus?.type == LevelGroupType.Bonus;
        _shouldShowHardLevel = !inBonus && IsHardLevel && HardLevelResIsReady;
    }

    public bool ShouldShowHardLevel => _shouldShowHardLevel;

    public bool IsHardLevel => Config.GetHardType(_level) != LevelHardType.Normal;

    public bool CheackHardLevel(int level) => Config.GetHardType(level) != LevelHardType.Normal;

    public bool HardLevelResIsReady => !(AssetBundleManager.Instance?.HasMissingAssets(true, HardLevelAssets) ?? false);

    /// <summary>Asks the bundle manager to fetch missing hard-level assets; with the local content none are missing.</summary>
    public void DownloadHardLevelRes()
    {
        if (AssetBundleManager.Instance is { } bundles && bundles.HasMissingAssets(true, HardLevelAssets))
            bundles.DownloadMissingAssets(true, HardLevelAssets);
    }

    public int HardLevelRewardRate => Config.GetLevelCoinRewardRateByHardType(Config.GetHardType(_level));

    public float HaradLevelRewardRealRate => HardLevelRewardRate / 100f;

    public bool NeedIncreaseHardLevelReward =>
        GameManager.Instance?.CurrLevelStatus?.type == LevelGroupType.Main && _shouldShowHardLevel && HardLevelRewardRate > 100;

    /// <summary>The coins a hard level pays for <paramref name="baseNum"/>: the ratio and the product in single precision, then the ceiling.</summary>
    public int HardLevelCoinRewardNum(int baseNum, out float ratio)
    {
        ratio = CoinRewardRatio(HardLevelRewardRate);
        return CoinReward(baseNum, ratio);
    }

    public static float CoinRewardRatio(int rate) => rate / 100f;

    public static int CoinReward(int baseNum, float ratio) => (int)MathF.Ceiling(ratio * baseNum);
}
