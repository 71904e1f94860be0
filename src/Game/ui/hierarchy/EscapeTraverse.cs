using Platform;

namespace QDRuna.UI;

/// <summary>
/// The walk over the active objects tagged "IEscape": the one drawn on top among its siblings (highest sibling
/// index) is asked first, and the first receiver that takes the back key ends the walk.
/// </summary>
public static class EscapeTraverse
{
    public const string Tag = "IEscape";

    /// <summary>Whether some open popup or panel took the back key.</summary>
    public static bool CanEscape()
    {
        var tagged = GameObject.FindGameObjectsWithTag(Tag);
        var ordered = tagged.OrderByDescending(go => go.Transform.GetSiblingIndex()).ToArray();
        foreach (var go in ordered)
        {
            if (go == null || !go.ActiveSelf) continue;
            if (go.GetComponent<IEscape>() is { } receiver && receiver.CanEscape()) return true;
        }
        return false;
    }
}
