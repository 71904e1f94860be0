/*
 * Connects a clip curve to one float of a Transform or its game object. Create accepts only the
 * listed property names, and Read and Write then pick their target from the name's prefix and the
 * component from its last character. The object at Path is found by the caller, which passes its
 * Transform in.
 */
namespace Platform.Animation;

/// <summary>
/// The property a clip curve drives on the object at a path below the animator ("" is the animator's own object):
/// "localPosition.x|y|z", "localScale.x|y|z", "localEulerAngles.x|y|z", "color.r|g|b|a" (of the object's
/// tintable renderer) or "active" (on at 0.5 and above).
/// </summary>
public sealed class ClipBinding
{
    /// <summary>
    /// A name added here also needs a branch in Read and Write; otherwise it falls through to the
    /// Euler angles.
    /// </summary>
    static readonly string[] Properties =
    [
        "localPosition.x", "localPosition.y", "localPosition.z", "localScale.x", "localScale.y", "localScale.z",
        "localEulerAngles.x", "localEulerAngles.y", "localEulerAngles.z", "color.r", "color.g", "color.b", "color.a", "active",
    ];

    /// <summary>
    /// Private so that Create's check cannot be bypassed; the parsing below relies on a listed
    /// name.
    /// </summary>
    ClipBinding(string path, string property)
    {
        Path = path;
        Property = property;
    }

    public string Path { get; }
    public string Property { get; }

    /// <summary>The binding, or null when the property is not one a clip may drive.</summary>
    public static ClipBinding? Create(string path, string property) => Properties.Contains(property) ? new ClipBinding(path, property) : null;

    /// <summary>
    /// Gives 1 or 0 for "active", and 0 for a colour when the object has no tintable renderer.
    /// </summary>
    public float Read(Transform t) => Property switch
    {
        "active" => t.GameObject.ActiveSelf ? 1 : 0,
        _ when Property.StartsWith("color.", StringComparison.Ordinal) => Tintable(t) is { } tint ? Channel(tint.Color, Property[^1]) : 0,
        _ => Vector(t)[Axis],
    };

    public void Write(Transform t, float value)
    {
        switch (Property)
        {
            // The curve value becomes a switch: 0.5 turns the object on, 0.49 turns it off.
            case "active": t.GameObject.SetActive(value >= 0.5f); return;
            case var p when p.StartsWith("color.", StringComparison.Ordinal):
                if (Tintable(t) is { } tint) tint.Color = WithChannel(tint.Color, p[^1], value);
                return;
        }
        // Vector3 is a struct, so v is a copy: one axis is changed, the other two keep their
        // present values, and the whole vector must be assigned back.
        var v = Vector(t);
        v[Axis] = value;
        if (Property.StartsWith("localPosition", StringComparison.Ordinal)) t.LocalPosition = v;
        else if (Property.StartsWith("localScale", StringComparison.Ordinal)) t.LocalScale = v;
        else t.LocalEulerAngles = v;
    }

    /// <summary>
    /// The letters are consecutive, so x, y and z give 0, 1 and 2. Valid only for the vector
    /// properties: "color.r" would give -6.
    /// </summary>
    int Axis => Property[^1] - 'x';

    System.Numerics.Vector3 Vector(Transform t)
        => Property.StartsWith("localPosition", StringComparison.Ordinal) ? t.LocalPosition
         : Property.StartsWith("localScale", StringComparison.Ordinal) ? t.LocalScale : t.LocalEulerAngles;

    static Rendering.ITintable? Tintable(Transform t) => t.GameObject.GetComponent<Rendering.ITintable>();

    static float Channel(Rendering.Color c, char channel) => channel switch { 'r' => c.R, 'g' => c.G, 'b' => c.B, _ => c.A };

    /// <summary>
    /// Replaces one channel and keeps the other three; the last case serves "a", the only letter
    /// left among the listed colour names.
    /// </summary>
    static Rendering.Color WithChannel(Rendering.Color c, char channel, float v) => channel switch
    {
        'r' => c with { R = v },
        'g' => c with { G = v },
        'b' => c with { B = v },
        _ => c with { A = v },
    };

    public override string ToString() => $"{Path}:{Property}";
}
