using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>Sets the transparency of everything an object and its children draw.</summary>
public static class ObjectAlpha
{
    public static void SetAlpha(GameObject obj, float alpha)
    {
        foreach (var tint in obj.GetComponentsInChildren<ITintable>(true))
            tint.Color = tint.Color.WithAlpha(Math.Clamp(alpha, 0f, 1f));
    }
}
