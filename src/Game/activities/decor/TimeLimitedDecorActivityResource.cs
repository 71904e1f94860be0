using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Activities;

/// <summary>The room-decoration event's bundles and asset paths.</summary>
public static class TimeLimitedDecorActivityResource
{
    public const string COMMON_AB_NAME = "timelimiteddecoractivitycommon.ab";
    public const string MOOD_TEXTURE_AB_NAME = "timelimiteddecoractivitymoodtexture.ab";
    const string Common = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/common/";
    public const string DECO_ASSET_PATH = Common + "TimeLimitedLvDecoIcon.png";
    public const string OPEN_MAIL_UI_PREFAB_PATH = Common + "TimeLimitedStartLetter.prefab";
    public const string HOUSE_BRIEF_UI_PREFAB_PATH = Common + "TimeLimitedRoomIntro.prefab";
    public const string ACTIVITY_RULE_UI_PREFAB_PATH = Common + "TimeLimitedRuleDescription.prefab";
    public const string MAP_UI_PREFAB_PATH = Common + "TimeLimitedUINormal.prefab";
    public const string ADD_INSPIRATION_PROMPT_UI_PREFAB_PATH = Common + "TimeLimitedAddInspiration.prefab";
    public const string ACTIVITY_END_PROMPT_UI_PREFAB_PATH = Common + "TimeLimitedEndPromptPanel.prefab";
    public const string INSPIRATION_PROP_VIEW_PREFAB = Common + "TimeLimitedInspirationInfo.prefab";
    public const string HOUSE_MOOD_IMAGE_PATH_FORMATTER = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/moodtexture/{0}.png";
    public const string COMMINGSOON_IMAGE_PATH = "Assets/Art/AbResources/Activity/TimeLimitedRoomDecor/moodtexture/TimeLimited_Commingsoon.png";
    public const string HOUSE_KEY_IMAGE_PATH_FORMATTER = Common + "{0}.png";
    public const string CUTSCENE_PATH_FORMATOR = Common + "Cutscenes/{0}.prefab";
    public const string FINISH_CUTSCENE_PATH_FORMATTER = "Assets/Art/AbResources/Cutscence/{0}/{1}.prefab";
    public const string MOOD_IMAGE_LOAD_FAILED = "[限时装饰] 加载房间气氛图失败，图片路径:{0}";
    public const string KEY_IMAGE_LOAD_FAILED = "[限时装饰] 加载钥匙图片失败, 路径:{0}";

    /// <summary>A picture of the event's bundles named by a table or cutscene; none, logged with the path, when it is missing.</summary>
    public static Sprite? LoadPicture(string formatter, string? name, string failedFormat, string? tag = null)
    {
        if (FormatPath(formatter, name) is not { } path) return null;
        var picture = AssetBundleManager.Instance?.LoadAsset<Sprite>(path, tag);
        if (picture == null) QDDebug.LogErrorFormat(failedFormat, path);
        return picture;
    }

    /// <summary>Lets go of the bundle of a picture loaded under the tag, and forgets the tag.</summary>
    public static void ReleasePicture(ref string tag)
    {
        if (string.IsNullOrEmpty(tag) || AssetBundleManager.Instance is not { } bundles) return;
        bundles.UnloadAssetBundleByAsset(tag, true, true);
        tag = "";
    }

    /// <summary>
    /// An asset path made from table names. Each name must be a plain file name (no separator, no "..", not
    /// rooted), so that a table row can only name assets inside the event's own folders; otherwise none, logged.
    /// </summary>
    public static string? FormatPath(string formatter, params string?[] names)
    {
        foreach (var name in names)
        {
            if (IsPlainName(name)) continue;
            QDDebug.LogError("[限时装饰] 资源名非法: " + name);
            return null;
        }
        return string.Format(formatter, names);
    }

    static bool IsPlainName(string? name)
        => !string.IsNullOrEmpty(name) && name != "." && !name.Contains("..", StringComparison.Ordinal)
           && name.IndexOfAny(['/', '\\', ':']) < 0 && !Path.IsPathRooted(name);
}
