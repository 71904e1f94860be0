using System.Numerics;

namespace QDRuna.Board;

/// <summary>One row of the piece creation table: the artwork, effects and sounds of a piece kind.</summary>
public sealed class CreateConfig
{
    public string createName = "";
    public string createPath = "";
    public List<SpecialCreatePath> specialCreatePaths = [];
    public string effectPath = "";
    public string defaultSkinName = "";
    public BornConfig? defaultBornConfig;
    public List<BornConfig> BornConfigs = [];
    public Vector3 localScale = Vector3.One;
    public Vector3 localPosition;
    public string elimElementEffect = "";
    public float elimElementEffectDuration = -1f;
    public string elimElementAudio = "";

    /// <summary>The artwork of a sub-type: the last matching special path, else the row's path.</summary>
    public string GetCreatePath(int subType)
    {
        var special = specialCreatePaths.FindLast(p => p.subType == subType);
        return special?.createPath ?? createPath;
    }
}
