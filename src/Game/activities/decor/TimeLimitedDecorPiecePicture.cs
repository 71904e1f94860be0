using QDRuna.Home;

namespace QDRuna.Activities;

/// <summary>
/// The picture of a decoration task, as its indicator in the house and its confirmation box show it: the task's own
/// editor icon, else the editor icon of its skin group's first look.
/// </summary>
public static class TimeLimitedDecorPiecePicture
{
    /// <summary>The art name of the task's picture; none, with a log line under <paramref name="log"/>, for a task or skin group not in the tables.</summary>
    public static string? NameOf(TimeLimitedDecorHouseInfo house, string id, string log)
    {
        if (house.GetObjConfItem(id) is not { } task)
        {
            QDDebug.LogError(log + "找不到当前id对应的TimeLimitedDecorActivityObjConfItem配置，id : " + id);
            return null;
        }
        if (!string.IsNullOrEmpty(task.editorIcon)) return "Map/Decor/" + task.editorIcon;
        if (SkinConfig.Current.GetSkinInfoItemBySkinID(id, 0) is { } skin) return "Map/Decor/" + skin.editorIcon;
        QDDebug.LogError("The skinGroupId is not exist! id : " + id);
        return null;
    }
}
