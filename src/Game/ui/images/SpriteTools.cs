using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>Scales or re-sorts every sprite renderer on its object and below; bound to controls and animation events.</summary>
public sealed class SpriteTools : Behaviour
{
    public Vector3 scale = Vector3.One;
    public int sortLayer;
    public bool hasSetScale;

    /// <summary>Multiplies each renderer's local scale by <see cref="scale"/>; repeated calls compound.</summary>
    public void SetScaleForChildren()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>(true)) renderer.Transform.LocalScale *= scale;
        hasSetScale = true;
    }

    /// <summary>Divides each renderer's local scale by <see cref="scale"/>; repeated calls compound.</summary>
    public void SetBackScaleForChildren()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>(true)) renderer.Transform.LocalScale /= scale;
        hasSetScale = false;
    }

    public void SetSortLayer()
    {
        foreach (var renderer in GameObject.GetComponentsInChildren<SpriteRenderer>(true)) renderer.SortingOrder = sortLayer;
    }
}
