using Platform;

namespace QDRuna.Home;

/// <summary>
/// A map object whose walking model leaves a footprint each time a foot leaves the ground; prints vanish after a set
/// time. Whether prints are made follows the skin: one flag per skin index from <see cref="minActiveIndex"/> (an
/// index outside the flags makes none).
/// </summary>
public sealed class MapFootPrint : MapObject
{
    /// <summary>How far above its resting height a foot must rise to count as lifted.</summary>
    public const float LiftThreshold = 0.0005f;

    public Transform? footReference;
    public Transform[] lFoots = [];
    public Transform[] rFoots = [];
    public GameObject? lFootPrint;
    public bool[] actives = [];
    public int minActiveIndex = -1;
    public float footPrintStandTimeLength;

    readonly Dictionary<Transform, float> _footHDistances = [];
    readonly Dictionary<Transform, bool> _lastFootAtGround = [];
    readonly Dictionary<GameObject, double> _footPrints = [];
    readonly List<GameObject> _temp = [];
    bool _active;

    public int PrintCount => _footPrints.Count;
    public bool PrintsActive => _active;

    protected override void OnCreate()
    {
        FindParts();
        float h = footReference?.Position.Y ?? 0;
        foreach (var foot in lFoots.Concat(rFoots))
        {
            _footHDistances[foot] = foot.Position.Y - h;
            _lastFootAtGround[foot] = true;
        }
        base.OnCreate();
    }

    /// <summary>Parts the template names: "FootReference", feet "FootL…" and "FootR…", and the print "FootPrint".</summary>
    void FindParts()
    {
        var all = GameObject.GetComponentsInChildren<Transform>(true);
        footReference ??= all.FirstOrDefault(t => t.GameObject.Name == "FootReference");
        if (lFoots.Length == 0) lFoots = [.. all.Where(t => t.GameObject.Name.StartsWith("FootL", StringComparison.Ordinal))];
        if (rFoots.Length == 0) rFoots = [.. all.Where(t => t.GameObject.Name.StartsWith("FootR", StringComparison.Ordinal))];
        lFootPrint ??= all.FirstOrDefault(t => t.GameObject.Name == "FootPrint")?.GameObject;
    }

    public override void SetSkin(int index)
    {
        int at = index - minActiveIndex;
        _active = at >= 0 && at < actives.Length && actives[at];
        base.SetSkin(index);
    }

    public override void Step()
    {
        base.Step();
        double now = Time.UnscaledTimeAsDouble;
        _temp.Clear();
        foreach (var (print, madeAt) in _footPrints)
            if (now - madeAt + TimeState.Tolerance >= footPrintStandTimeLength) _temp.Add(print);
        foreach (var print in _temp)
        {
            _footPrints.Remove(print);
            Destroy(print);
        }
        float h = footReference?.Position.Y ?? 0;
        foreach (var foot in lFoots) CheckGenerateFootPrint(foot, true, h);
        foreach (var foot in rFoots) CheckGenerateFootPrint(foot, false, h);
    }

    public void CheckGenerateFootPrint(Transform foot, bool isLeft, float referenceY)
    {
        if (!_active) return;
        bool onGround = foot.Position.Y - referenceY - _footHDistances.GetValueOrDefault(foot) < LiftThreshold;
        if (!onGround && _lastFootAtGround.GetValueOrDefault(foot, true) && lFootPrint != null) MakePrint(foot, isLeft);
        _lastFootAtGround[foot] = onGround;
    }

    void MakePrint(Transform foot, bool isLeft)
    {
        var template = lFootPrint!.Transform;
        var print = Instantiate(lFootPrint);
        print.SetActive(true);
        print.Transform.SetParent(foot, true);
        print.Transform.LocalPosition = template.LocalPosition;
        print.Transform.LocalRotation = template.LocalRotation;
        var scale = template.LocalScale;
        print.Transform.LocalScale = isLeft ? scale : scale with { X = -scale.X };
        print.Transform.SetParent(Transform, true);
        _footPrints[print] = Time.UnscaledTimeAsDouble;
    }
}
