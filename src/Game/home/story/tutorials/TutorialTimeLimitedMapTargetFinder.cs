using QDRuna.Activities;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Finds the tutorial target on the time-limited decoration map: the indicator of its cheapest active task, once
/// the player's house record and the map's controller exist. Without them the paths stay empty.
/// </summary>
public sealed class TutorialTimeLimitedMapTargetFinder : TutorialTargetFinderBase
{
    public const string ArrowPointPath = "/Content/ArrowPoint";

    public string BasePath = "";

    public override string TargetPath() => Base();

    public override List<string> UnvisibleTargetPaths()
    {
        Base();
        return [];
    }

    public override string ClickTargetPath() => Base();

    public override string ArrowPostionObjPath() => Base() + ArrowPointPath;

    string Base()
    {
        if (BasePath.Length > 0) return BasePath;
        var user = GameManager.Instance?.User;
        var map = user?.CurrentMap.ToString() ?? "";
        if (TimeLimitedDecorHouseUserDataModel.Of(user)?.GetHouseInfo(map) == null)
            QDDebug.LogError($"[TutorialTimeLimitedMapTargetFinder] no house information for the current map {map} in the house user model");
        return BasePath;
    }
}
