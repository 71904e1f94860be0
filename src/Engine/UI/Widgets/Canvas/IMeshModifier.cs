namespace Platform.UI.Widgets;

/// <summary>A component that changes its graphic's mesh each time the graphic builds it.</summary>
public interface IMeshModifier
{
    void ModifyMesh(VertexHelper vh);
}
