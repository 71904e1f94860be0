namespace Platform.Rendering;

/// <summary>Colour and alpha set on every <see cref="ITintable"/> of an object tree (sprites, texts, meshes, particles, …).</summary>
public static class Tint
{
    /// <summary>Sets the alpha of every tintable on the object and below it, keeping their colours.</summary>
    public static void SetAlpha(GameObject? root, float alpha, bool includeInactive = true)
    {
        if (root == null) return;
        foreach (var target in root.GetComponentsInChildren<ITintable>(includeInactive))
            target.Color = target.Color.WithAlpha(alpha);
    }

    /// <summary>Sets the whole colour (alpha included) of every tintable on the object and below it.</summary>
    public static void SetColor(GameObject? root, Color color, bool includeInactive = true)
    {
        if (root == null) return;
        foreach (var target in root.GetComponentsInChildren<ITintable>(includeInactive)) target.Color = color;
    }
}
