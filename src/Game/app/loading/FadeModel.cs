using Platform;
using Platform.Rendering;

namespace QDRuna.App;

/// <summary>
/// Fades a 3D model: the distinct materials of every mesh renderer under it, inactive ones included, gathered
/// once. Hiding switches them to the fading mode with a faint tint; showing makes them opaque again.
/// </summary>
public sealed class FadeModel
{
    /// <summary>How a material blends with what lies behind it.</summary>
    public enum RenderingMode
    {
        Opaque = 0,
        Cutout = 1,
        Fade = 2,
        Transparent = 3,
    }

    const float HiddenTint = 0.1f;

    public readonly GameObject model;
    public readonly float fadeTime;
    public readonly List<Material> materials;

    public FadeModel(GameObject model, float fadeTime = 2f)
    {
        this.model = model;
        this.fadeTime = fadeTime;
        materials = [.. model.GetComponentsInChildren<MeshRenderer>(true).Select(r => r.Material).Distinct()];
    }

    public void HideModel()
    {
        foreach (var material in materials)
        {
            material.Color = material.Color with { A = 1f };
            SetMaterialRenderingMode(material, RenderingMode.Fade);
            material.SetColor("_TintColor", material.Color with { A = HiddenTint });
        }
    }

    public void ShowModel()
    {
        foreach (var material in materials)
        {
            SetMaterialRenderingMode(material, RenderingMode.Opaque);
            material.Color = material.Color with { A = 1f };
        }
    }

    /// <summary>The blend factors, depth writing, alpha keywords and render queue of a mode.</summary>
    public static void SetMaterialRenderingMode(Material material, RenderingMode mode)
    {
        var (src, dst, zWrite, alphaTest, alphaBlend, premultiply, queue) = mode switch
        {
            RenderingMode.Cutout => (1, 0, 1, true, false, false, 2450),
            RenderingMode.Fade => (5, 10, 0, false, true, false, 3000),
            RenderingMode.Transparent => (1, 10, 0, false, false, true, 3000),
            _ => (1, 0, 1, false, false, false, 2000),
        };
        material.SetInt("_SrcBlend", src);
        material.SetInt("_DstBlend", dst);
        material.SetInt("_ZWrite", zWrite);
        Keyword(material, "_ALPHATEST_ON", alphaTest);
        Keyword(material, "_ALPHABLEND_ON", alphaBlend);
        Keyword(material, "_ALPHAPREMULTIPLY_ON", premultiply);
        material.RenderQueue = queue;
    }

    static void Keyword(Material material, string keyword, bool on)
    {
        if (on) material.EnableKeyword(keyword);
        else material.DisableKeyword(keyword);
    }
}
