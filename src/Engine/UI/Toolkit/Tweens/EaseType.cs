namespace Platform.UI;

/// <summary>The eases of toolkit tweens and transitions.</summary>
public enum EaseType { Linear, QuadIn, QuadOut, CubicOut, QuartOut, QuartIn, BackOut }

public static class Ease
{
    const float BackOvershoot = 1.70158f;

    /// <summary>The eased fraction for a fraction of the time t in [0, 1]; BackOut overshoots 1 before it settles.</summary>
    public static float Evaluate(EaseType ease, float t)
    {
        t = Math.Clamp(t, 0, 1);
        return ease switch
        {
            EaseType.QuadIn => t * t,
            EaseType.QuadOut => 1 - (1 - t) * (1 - t),
            EaseType.CubicOut => 1 - MathF.Pow(1 - t, 3),
            EaseType.QuartOut => 1 - MathF.Pow(1 - t, 4),
            EaseType.QuartIn => t * t * t * t,
            EaseType.BackOut => 1 + (BackOvershoot + 1) * MathF.Pow(t - 1, 3) + BackOvershoot * (t - 1) * (t - 1),
            _ => t,
        };
    }

    /// <summary>An ease by name ("Linear", "QuadOut", …); Linear, with a log line, for an unknown name.</summary>
    public static EaseType Parse(string? name)
    {
        if (string.IsNullOrEmpty(name)) return EaseType.QuadOut;
        var normalized = name.Replace(".", "");
        if (Enum.TryParse<EaseType>(normalized, ignoreCase: true, out var ease) && Enum.IsDefined(ease)) return ease;
        Log.Warning($"[UI] Unknown ease '{name}'; using Linear.");
        return EaseType.Linear;
    }
}
