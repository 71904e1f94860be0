using Platform;
using Platform.Cutscenes;
using Platform.Storage;

namespace QDRuna.App;

public static partial class AssetUtility
{
    public const string CutsceneBundlePrefix = "Assets/Art/AbResources";
    public const string CutsceneFolder = "Cutscenes/";

    /// <summary>
    /// A new instance of the cutscene template: a name that starts neither with the bundle prefix nor with
    /// "Cutscenes/" is looked up under "Cutscenes/". Names come from tables and packs, so one that could leave the
    /// content folder ("..", a rooted path, a backslash) is refused with a log line. Null when it cannot be made.
    /// </summary>
    public static Cutscene? GetCutscene(string? name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (!StoragePaths.IsSafeRelative(name))
        {
            Log.Error("[AssetUtility]GetCutscene: refused cutscene name " + name);
            return null;
        }
        var path = name.StartsWith(CutsceneBundlePrefix, StringComparison.Ordinal) || name.StartsWith(CutsceneFolder, StringComparison.Ordinal)
            ? name
            : CutsceneFolder + name;
        QDRuna.Home.CutsceneSoundEvent.Register();
        QDRuna.Home.DialogueEvent.RegisterKinds();
        QDRuna.Home.CutscenePieces.RegisterKinds();
        var cutscene = CutsceneAssets.Load(path);
        if (cutscene != null) cutscene.Path = path;
        return cutscene;
    }
}
