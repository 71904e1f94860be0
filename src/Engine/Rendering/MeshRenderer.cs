/*
 * Flattens a mesh into one draw-list item on the CPU, with placement, texture transform and tint
 * already applied to its vertices. Emit rejects undrawable items before appending anything, then
 * writes vertices, triangles and finally the item that spans them. Bounds works separately, from
 * the vertices themselves, so it needs no earlier RecalculateBounds.
 */
using System.Numerics;

namespace Platform.Rendering;

/// <summary>Draws a mesh with its material's main texture, its coordinates moved by the material's texture scale and offset.</summary>
public sealed class MeshRenderer : Renderer
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds
    {
        get
        {
            if (Mesh is not { Vertices.Length: > 0 } mesh) return new Bounds(Transform.Position, Vector3.Zero);
            var world = Transform.LocalToWorldMatrix;
            // Starts at a real vertex, so the box does not stretch to an off-centre pivot.
            var b = new Bounds(Vector3.Transform(mesh.Vertices[0], world), Vector3.Zero);
            foreach (var v in mesh.Vertices) b = b.Encapsulate(Vector3.Transform(v, world));
            return b;
        }
    }

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (Mesh is not { } mesh || mesh.IsDestroyed || mesh.Triangles.Length < 3) return;
        var localToWorld = Transform.LocalToWorldMatrix;
        var item = NewItem(DrawKind.Mesh, in view, in localToWorld);
        if (!IsDrawn(in item) || !view.InDepthRange(item.Depth)) return;
        var st = SharedMaterial.MainTextureTransform;
        var localToCamera = localToWorld * view.WorldToCamera;
        item.VertexStart = list.VertexCount;
        item.IndexStart = list.IndexCount;
        for (int i = 0; i < mesh.Vertices.Length; i++)
        {
            var uv = i < mesh.Uv.Length ? mesh.Uv[i] : Vector2.Zero;
            var color = i < mesh.Colors.Length ? mesh.Colors[i] * item.Color : item.Color;
            // With scale 2 and offset 0.25, a coordinate of 0.5 becomes 1.25.
            list.AddVertex(view.CameraToSurface(Vector3.Transform(mesh.Vertices[i], localToCamera)),
                new Vector2(uv.X * st.X + st.Z, uv.Y * st.Y + st.W), color);
        }
        var tris = mesh.Triangles;
        uint n = (uint)mesh.Vertices.Length;
        // Indices count from the item's first vertex. The unsigned cast turns −1 into 4294967295,
        // so one comparison rejects both negative and too-large indices; one or two leftover
        // indices are ignored.
        for (int t = 0; t + 2 < tris.Length; t += 3)
            if ((uint)tris[t] < n && (uint)tris[t + 1] < n && (uint)tris[t + 2] < n) list.AddTriangle(tris[t], tris[t + 1], tris[t + 2]);
        item.VertexCount = mesh.Vertices.Length;
        // Measured from the list because skipped triangles add no indices.
        item.IndexCount = list.IndexCount - item.IndexStart;
        list.Add(item);
    }
}
