namespace Platform.Animation;

/// <summary>
/// A curve template: the eight curves of a curve-driven movement (position per axis, the sideways path offset and
/// the progress along the way, scale per axis and the turn about z) and its settings record, read from the
/// built-in resource "CurveTemplate/&lt;name&gt;". Curves a template leaves out have no keys.
/// </summary>
public sealed class CurveTemplateAsset
{
    public const string Folder = "CurveTemplate/";

    /// <summary>The curve names a template may hold, in their fixed order.</summary>
    public static readonly IReadOnlyList<string> CurveNames =
        ["animX", "animY", "animZ", "path", "dir", "animScaleX", "animScaleY", "animRotationZ"];

    CurveTemplateAsset(CurveAsset asset) => Asset = asset;

    public CurveAsset Asset { get; }
    public string Name => Asset.Name;
    public DataRecord Info => Asset.Info;

    public AnimationCurve AnimX => Asset.Curve("animX");
    public AnimationCurve AnimY => Asset.Curve("animY");
    public AnimationCurve AnimZ => Asset.Curve("animZ");
    public AnimationCurve Path => Asset.Curve("path");
    public AnimationCurve Dir => Asset.Curve("dir");
    public AnimationCurve AnimScaleX => Asset.Curve("animScaleX");
    public AnimationCurve AnimScaleY => Asset.Curve("animScaleY");
    public AnimationCurve AnimRotationZ => Asset.Curve("animRotationZ");

    public static bool Exists(string name) => CurveAsset.Exists(Folder + name);

    /// <summary>The template of that name, or null (logged once) when it is missing, unreadable or names a curve it may not hold.</summary>
    public static CurveTemplateAsset? Load(string name)
    {
        var asset = CurveAsset.Load(Folder + name);
        if (asset == null) return null;
        var unknown = asset.Curves.Keys.Where(k => !CurveNames.Contains(k)).ToList();
        if (unknown.Count == 0) return new CurveTemplateAsset(asset);
        CurveAsset.Fail(Folder + name, "it holds unknown curves " + string.Join(", ", unknown));
        return null;
    }
}
