using Platform.Animation;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>
/// Dresses a cake skeleton in the skin of the cake baked in the current level, while the event counts for that
/// level. A missing skin or skeleton is logged with the caller's texts and the cake keeps its skin.
/// </summary>
public readonly record struct BakeCakeSkin(string EmptyLog, string NoSkeletonLog, string MissingLog)
{
    public void ApplyLevelCake(SkeletonAnimation? cake)
    {
        var manager = ActivityManager.Instance;
        if (manager?.GetController<BakeActivityController>(ActivityType.HappyCooking) is not { } controller
            || !manager.IsCanGetAwardsInLevel(ActivityType.HappyCooking, GameManager.Instance?.CurrLevelStatus))
            return;
        Apply(cake, controller.GetLevelCakeSkin());
    }

    public void Apply(SkeletonAnimation? cake, string skin)
    {
        if (string.IsNullOrEmpty(skin))
        {
            QDDebug.LogError(EmptyLog);
            return;
        }
        if (cake == null || !cake.IsValid && !Initialize(cake))
        {
            QDDebug.LogError(NoSkeletonLog);
            return;
        }
        if (!cake.SetSkin(skin)) QDDebug.LogError(MissingLog + skin);
    }

    static bool Initialize(SkeletonAnimation cake)
    {
        cake.Initialize();
        return cake.IsValid;
    }
}
