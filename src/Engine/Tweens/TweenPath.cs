using System.Numerics;

namespace Platform.Tweens;

/// <summary>
/// Moves its object's local position along one of its named paths when played. <see cref="PathName"/> ("path")
/// picks the path and <see cref="Time"/> ("time") is the flight's length in seconds. With a target point set, the
/// nodes bend so the path ends exactly on it (<see cref="PathBending"/>), mirrored on request. It plays by itself
/// only when <see cref="AutoPlay"/> is set.
/// </summary>
public sealed class TweenPath : Behaviour
{
    public List<NamedPath> Paths = [];
    public string PathName = "";
    public float Time = 1f;
    public float Delay;
    public Ease Ease = Ease.Linear;
    public PathKind PathKind = PathKind.CatmullRom;
    public bool AutoPlay;

    [NonCopied] Vector3? target;
    [NonCopied] bool mirror;
    [NonCopied] PathTween? tween;

    /// <summary>Raised when a flight reaches its end.</summary>
    public event Action<TweenPath>? Completed;

    public bool IsPlaying => tween is { IsActive: true };

    /// <summary>Bends the next flight so that it ends at a point of the parent's space relative to the path's start.</summary>
    public void SetTarget(Vector3 end, bool mirrored)
    {
        target = end;
        mirror = mirrored;
    }

    public void ClearTarget() => target = null;

    public NamedPath? FindPath(string name) => Paths.Find(p => p.Name == name);

    /// <summary>The nodes the next flight follows: the named path, bent to the target when one is set; null when the path is missing.</summary>
    public IReadOnlyList<Vector3>? FlightNodes()
    {
        if (FindPath(PathName) is not { } path) return null;
        return target is { } end ? PathBending.Bend(path.Nodes, end, mirror) : path.Nodes;
    }

    protected override void Start()
    {
        if (AutoPlay) Play();
    }

    /// <summary>Starts a flight from the object's place along the path nodes (relative to it); null, logged, when the path is missing.</summary>
    public PathTween? Play()
    {
        Stop();
        if (FlightNodes() is not { } nodes)
        {
            Log.Warning($"[Tweens] {Name} has no path '{PathName}'.");
            return null;
        }
        var origin = Transform.LocalPosition;
        tween = Tweening.Path(() => Transform.LocalPosition, p => Transform.LocalPosition = p,
                [.. nodes.Select(n => origin + n)], Time, PathKind, fromCurrent: false, target: Transform)
            .SetEase(Ease)
            .SetDelay(Delay)
            .OnComplete(() => Completed?.Invoke(this));
        return tween;
    }

    /// <summary>Stops a running flight where it is.</summary>
    public void Stop()
    {
        tween?.Kill();
        tween = null;
    }

    protected override void OnDisable() => Stop();
}
