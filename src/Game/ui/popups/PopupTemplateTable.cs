using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Level;

namespace QDRuna.UI;

/// <summary>
/// Looks a popup class up in the template table (by identity: a subclass has no row of its own). Five classes
/// take a seasonal or unlimited-lives variant, decided when the request is built.
/// </summary>
public static partial class PopupTemplateTable
{
    const string Ab = "Assets/Art/AbResources/";
    public const string HalloweenLevelRequirePreview = Ab + "Activity/HalloweenEvent/HalloweenLevelRequirePreview.prefab";
    public const string ChristmasAdd5 = Ab + "Activity/ChristmasLogin/ChristmasLoginAdd5.prefab";
    public const string HalloweenAdd5 = Ab + "Activity/HalloweenEvent/Halloween_Add5.prefab";
    public const string ChristmasCongratulation = Ab + "Activity/ChristmasLogin/ChristmasLogincongratulation.prefab";
    public const string HalloweenObstacleIntroduction = Ab + "Activity/HalloweenEvent/HalloweenObstacleIntroductionsPopup.prefab";
    public const string LevelQuitUnlimitedLife = "UIPopup/LevelQuitConfirmUnlimitedLife";

    public static int Count => rows.Count;

    public static IEnumerable<Type> Classes => rows.Keys;

    /// <summary>The row of a class with its variant applied, or false when the class has no row.</summary>
    public static bool TryGet(Type type, out string path, out PopupPanelType tracking)
    {
        if (!rows.TryGetValue(type, out var row))
        {
            (path, tracking) = ("", PopupPanelType.Default);
            return false;
        }
        (path, tracking) = (Variant(type) ?? row.Path, row.Tracking);
        return true;
    }

    static string? Variant(Type type)
    {
        if (type == typeof(LevelRequirePreview)) return Awards(ActivityType.Halloween_Event_A) ? HalloweenLevelRequirePreview : null;
        if (type == typeof(AddFiveStep))
            return Awards(ActivityType.ChristmasLogin) ? ChristmasAdd5 : Awards(ActivityType.Halloween_Event_A) ? HalloweenAdd5 : null;
        if (type == typeof(CongratulationTip)) return Awards(ActivityType.ChristmasLogin) ? ChristmasCongratulation : null;
        if (type == typeof(ObstaclesIntroducePanel)) return Awards(ActivityType.Halloween_Event_A) ? HalloweenObstacleIntroduction : null;
        if (type == typeof(LevelQuit)) return GameManager.Instance?.User?.EnergyStatus is { IsUnLimitEnergy: true } ? LevelQuitUnlimitedLife : null;
        return null;
    }

    /// <summary>Whether the event can give awards in the current level.</summary>
    static bool Awards(ActivityType type) => ActivityManager.Instance?.IsCanGetAwardsInLevel(type, GameManager.Instance?.CurrLevelStatus) == true;
}
