namespace Platform.UI.Widgets;

/// <summary>Fades every graphic below it, and can stop them taking rays or their controls taking input.</summary>
public sealed class CanvasGroup : Behaviour
{
    public float Alpha { get => alpha; set => alpha = Math.Clamp(value, 0, 1); }
    float alpha = 1;
    public bool Interactable { get; set; } = true;
    public bool BlocksRaycasts { get; set; } = true;
    /// <summary>Ignore the groups above this one.</summary>
    public bool IgnoreParentGroups { get; set; }

    /// <summary>Whether the groups over an object let it take rays (and input, when <paramref name="forInput"/>).</summary>
    public static bool Allows(GameObject go, bool forInput)
    {
        for (var t = go.Transform; t != null; t = t.Parent)
        {
            if (t.GameObject.GetComponent<CanvasGroup>() is not { IsActiveAndEnabled: true } group) continue;
            if (!group.BlocksRaycasts && !forInput) return false;
            if (forInput && !group.Interactable) return false;
            if (group.IgnoreParentGroups) return true;
        }
        return true;
    }
}
