using Platform;

namespace LevelEditor;

/// <summary>How the details rows find their parts when the template did not bind them.</summary>
static class PropertyRows
{
    public static T? FirstDirectChild<T>(Transform row) where T : Component
    {
        foreach (var child in row.Children)
            if (child.GameObject.GetComponent<T>() is { } found) return found;
        return null;
    }
}
