using Platform;
using Platform.Physics;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// The walking characters inside an automatic door's trigger. Each physics step the door counts those still
/// there and active, drops the others, and decides only when the count differs from the last decision.
/// </summary>
public sealed class MapDoorCharactors
{
    public const string PlayerTag = "Player";

    public readonly HashSet<Collider> _charactors = [];
    readonly List<Collider> _temp = [];
    public int _lastCharactorsCount;

    public void Enter(Collider other)
    {
        if (other.GameObject.CompareTag(PlayerTag)) _charactors.Add(other);
    }

    public void Exit(Collider other) => _charactors.Remove(other);

    /// <summary>The new count when it changed since the last decision, else null.</summary>
    public int? Decide()
    {
        int count = 0;
        _temp.Clear();
        foreach (var collider in _charactors)
        {
            if (collider && collider.GameObject.ActiveInHierarchy) count++;
            else _temp.Add(collider);
        }
        foreach (var gone in _temp) _charactors.Remove(gone);
        if (count == _lastCharactorsCount) return null;
        _lastCharactorsCount = count;
        return count;
    }

    /// <summary>Doors decide only while the map scene is the active scene.</summary>
    public static bool MapSceneActive(Runtime runtime) => runtime.Scenes.ActiveScene.Name == SceneNames.Of(SceneType.MapScene);
}
