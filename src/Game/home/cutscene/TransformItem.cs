using System.Text.RegularExpressions;
using Platform;
using Platform.Cutscenes;
using Platform.Storage;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// Binds a cutscene step to a scene object by its path below the cutscene's root. A missing object is loaded from
/// its template ("CutsceneUI/…" paths from "Cutscence/" and the path's last segment) and put under the object of
/// its parent path; a path inside a map character loads that character first. Template paths stay inside the
/// content folder.
/// </summary>
public sealed partial class TransformItem
{
    public const string TransformItemLoadedGO = "Event_TransformItem_LoadedGameObject";
    public const string BundlePrefix = "Assets/Art/AbResources/";
    public const string CutsceneUIPrefix = "CutsceneUI/";
    public const string CutsceneTemplateFolder = "Cutscence/";
    public const string CharactorFolder = "KelEnv/Charactors/C";
    const string CloneSuffix = "(Clone)";

    public string itemName = "";
    public Transform? item;

    public Transform? Item => item;

    [GeneratedRegex(@"KelEnv/Charactors/C(\d+)/+.")]
    private static partial Regex CharactorPath();

    public void Init(Cutscene cutscene)
    {
        if (item == null) UpdateItem(cutscene);
    }

    public void UpdateItem(Cutscene cutscene)
    {
        if (string.IsNullOrEmpty(itemName)) return;
        string path = RootPath(cutscene.Transform) + "/" + itemName;
        CheckLackCharactor(path);
        item = TryLoadGameObject(path)?.Transform;
        if (item == null && GameBaseInit.Instance is { beShowLog: true })
            QDDebug.LogError("[TransformItem]UpdateItem: cutscene = " + cutscene.Name + ", itemName = " + itemName + ", root = " + RootPath(cutscene.Transform));
    }

    /// <summary>Binds the transform by its full scene path.</summary>
    public void SetTransformItem(Transform transform, Cutscene cutscene)
    {
        itemName = RootPath(transform);
        item = null;
        Init(cutscene);
    }

    static string RootPath(Transform transform)
    {
        var names = new List<string>();
        for (var t = transform; t != null; t = t.Parent) names.Add(t.GameObject.Name);
        names.Reverse();
        return string.Join("/", names);
    }

    /// <summary>A path leading inside character C&lt;n&gt; loads that character first.</summary>
    public void CheckLackCharactor(string path)
    {
        var match = CharactorPath().Match(path);
        if (match.Success) TryLoadGameObject(CharactorFolder + match.Groups[1].Value);
    }

    /// <summary>The object at the path, else one placed from its template, else none.</summary>
    public GameObject? TryLoadGameObject(string path)
    {
        if (string.IsNullOrEmpty(path)) return null;
        if (GameObject.Find("/" + path) is { } found) return found;
        string name = path.StartsWith(CutsceneUIPrefix, StringComparison.Ordinal) ? CutsceneTemplateFolder + LastSegment(path) : path;
        if (!StoragePaths.IsSafeRelative(name))
        {
            QDDebug.LogError("[TransformItem] refused template path " + name);
            return null;
        }
        if (AssetUtility.InstantiatePrefab(BundlePrefix + name, check: false) is not { } placed) return null;
        SetTransform(path, placed);
        EventManager.ExecuteEvent(TransformItemLoadedGO, placed);
        return placed;
    }

    /// <summary>Names the placed object after its template and puts it under its parent path, its placement becoming its local one.</summary>
    public static void SetTransform(string path, GameObject placed)
    {
        if (placed.Name.EndsWith(CloneSuffix, StringComparison.Ordinal)) placed.Name = placed.Name[..^CloneSuffix.Length];
        if (path == placed.Name) return;
        int cut = path.LastIndexOf('/');
        string parentPath = cut < 0 ? "" : path[..cut];
        if (parentPath.Length > 0 && GameObject.Find("/" + parentPath) is { } parent)
        {
            placed.Transform.SetParent(parent.Transform, false);
            return;
        }
        QDDebug.LogError("[TransformItem]SetTransform parentGO == null! itemName = " + path + ", itemObj.name = " + placed.Name);
    }

    static string LastSegment(string path) => path[(path.LastIndexOf('/') + 1)..];
}
