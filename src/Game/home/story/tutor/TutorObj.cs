using Platform;
using Platform.UI;

namespace QDRuna.Home;

/// <summary>
/// A target set a scene registers with the tutor manager so that steps can run there: the scene's key and the
/// widgets (or, on an engine-UI popup, the scene objects) a step may point at, by name.
/// </summary>
public sealed class TutorObj(string sceneName)
{
    public readonly Dictionary<string, GObject> tutorDict = [];

    public string SceneName => sceneName;

    public readonly Dictionary<string, GameObject> sceneObjects = [];

    /// <summary>The keys the scene names but has nothing under now: a target it holds back (a locked booster's card).</summary>
    readonly HashSet<string> withheld = [];

    public bool isObjectExist() => tutorDict.Count > 0 || sceneObjects.Count > 0;

    /// <summary>Replaces the object under the key; a missing object only removes the old one and marks the key withheld.</summary>
    public void AddObject(string key, GObject? obj)
    {
        tutorDict.Remove(key);
        if (obj != null) tutorDict[key] = obj;
        Mark(key, obj != null);
    }

    /// <summary>Replaces the scene object under the key; a missing object only removes the old one and marks the key withheld.</summary>
    public void AddSceneObject(string key, GameObject? obj)
    {
        sceneObjects.Remove(key);
        if (obj != null) sceneObjects[key] = obj;
        Mark(key, obj != null);
    }

    void Mark(string key, bool present)
    {
        if (present) withheld.Remove(key);
        else withheld.Add(key);
    }

    /// <summary>A step naming targets of this scene, every one of them withheld, has nothing the player can do.</summary>
    public bool PointsAtNothing(IReadOnlyCollection<string> targets) => targets.Count > 0 && targets.All(withheld.Contains);
}
