using System.Globalization;
using System.Numerics;
using Platform;

namespace QDRuna.UI;

/// <summary>
/// The parameter of an animation event that spawns a particle effect, in its text form of seven fields joined by
/// "|": effect name, position x, y and z (in the animated object's coordinates), follow flag, seconds until the effect
/// is removed, and a play time that is carried along. A text that does not read whole leaves every field at its
/// default and <see cref="IsValid"/> false.
/// </summary>
public sealed class AnimationEventParam
{
    public const string EffectParentPath = "Effects/Particle/";
    const int FieldCount = 7;

    public string EffectName = "";
    public Vector3 Pos;
    public bool isFllow;
    public float existTime;
    public float PlayTime;

    public AnimationEventParam(string param) => InitData(param);

    /// <summary>False when the text had the wrong field count, a field that does not read, or an effect name outside the effects folder.</summary>
    public bool IsValid { get; private set; }

    public string EffectPath => EffectParentPath + EffectName;

    public static AnimationEventParam GenerateAnimationEventItem(string param) => new(param);

    public void InitData(string param)
    {
        IsValid = false;
        var parts = (param ?? "").Split('|');
        if (parts.Length != FieldCount || !TryRead(parts))
        {
            Log.Error("Param is Error : " + param);
            return;
        }
        IsValid = true;
    }

    bool TryRead(string[] parts)
    {
        if (!IsEffectName(parts[0])
            || !TryFloat(parts[1], out float x) || !TryFloat(parts[2], out float y) || !TryFloat(parts[3], out float z)
            || !bool.TryParse(parts[4].Trim(), out bool follow)
            || !TryFloat(parts[5], out float exist) || !TryFloat(parts[6], out float play))
            return false;
        EffectName = parts[0];
        Pos = new Vector3(x, y, z);
        isFllow = follow;
        existTime = exist;
        PlayTime = play;
        return true;
    }

    /// <summary>A name below the effects folder: not empty, not rooted, no ".." step and no backslash.</summary>
    static bool IsEffectName(string name)
        => name.Length > 0 && !name.StartsWith('/') && !name.Contains('\\') && !Path.IsPathRooted(name)
           && !name.Split('/').Any(step => step is ".." or "." or "");

    static bool TryFloat(string text, out float value)
        => float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out value) && float.IsFinite(value);

    public string EventParam()
        => string.Format(CultureInfo.InvariantCulture, "{0}|{1}|{2}|{3}|{4}|{5}|{6}", EffectName, Pos.X, Pos.Y, Pos.Z, isFllow, existTime, PlayTime);
}
