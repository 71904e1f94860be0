using Platform;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>Holds a character skin's mesh and material, copied from its renderer.</summary>
public class CharactorSkinInfo : Behaviour
{
    public Mesh? CharactorMesh;
    public Material? CharactorMaterial;
    public MeshRenderer? smr;

    /// <summary>Copies the renderer's mesh and material; nothing without a renderer.</summary>
    public void autoFind()
    {
        if (smr == null) return;
        CharactorMesh = smr.Mesh;
        CharactorMaterial = smr.SharedMaterial;
    }
}
