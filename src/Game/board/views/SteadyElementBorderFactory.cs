/*
 * Sets up a border object with its tile atlas and material but draws nothing; tiles appear once
 * the caller runs Draw.
 */
using Platform;
using Platform.Art;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>Makes steady-border objects over an atlas texture of corner tiles.</summary>
public static class SteadyElementBorderFactory
{
    public static SteadyElementBorder Create(string name, string texturePath, Material? material)
    {
        var go = new GameObject(name);
        var border = go.AddComponent<SteadyElementBorder>();
        // A missing atlas is only logged: the border is still returned, and its tiles then get no
        // sprite.
        border.borderTexture = ArtLibrary.Current.Has(texturePath) ? ArtLibrary.Current.Texture(texturePath) : null;
        if (border.borderTexture == null) QDDebug.LogError("[SteadyElementBorder] no tile atlas " + texturePath);
        border.borderMaterial = material;
        return border;
    }
}
