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

    public bool isObjectExist() => tutorDict.Count > 0 || sceneObjects.Count > 0;

    /// <summary>Replaces the object under the key; a missing object only removes the old one.</summary>
    public void AddObject(string key, GObject? obj)
    {
        tutorDict.Remove(key);
        if (obj != null) tutorDict[key] = obj;
    }

    /// <summary>Replaces the scene object under the key; a missing object only removes the old one.</summary>
    public void AddSceneObject(string key, GameObject? obj)
    {
        sceneObjects.Remove(key);
        if (obj != null) sceneObjects[key] = obj;
    }
}
