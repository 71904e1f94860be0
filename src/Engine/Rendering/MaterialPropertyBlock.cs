namespace Platform.Rendering;

/// <summary>
/// Values that override a renderer's material for that renderer alone ("_TextureX", "_ClipRectX" and the like),
/// without copying the material. <see cref="Renderer.SetPropertyBlock"/> takes a copy.
/// </summary>
public sealed class MaterialPropertyBlock : MaterialProperties
{
    public MaterialPropertyBlock() { }

    internal MaterialPropertyBlock(MaterialPropertyBlock source) => CopyFrom(source);

    internal void CopyInto(MaterialPropertyBlock target)
    {
        target.Clear();
        target.CopyFrom(this);
    }
}
