using Platform;
using Platform.Cutscenes;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>The cutscenes of a cutscene point, made once each and kept below the point so they are played again rather than made again.</summary>
public static class CutscenePointScenes
{
    /// <summary>The point's cutscene of that name; null for an empty name or a missing template.</summary>
    public static Cutscene? Of(CutscenePoint point, string name)
    {
        if (string.IsNullOrEmpty(name)) return null;
        if (point.Transform.Find(name)?.GetComponent<Cutscene>() is { } kept) return kept;
        if (AssetUtility.GetCutscene(name) is not { } cutscene) return null;
        cutscene.GameObject.Name = name;
        cutscene.Transform.SetParent(point.Transform, false);
        return cutscene;
    }
}
