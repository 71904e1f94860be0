using System.Numerics;

namespace Platform.Rendering;

/// <summary>The live cameras and renderers of a runtime, and the frame's draw list built from them.</summary>
public sealed class RenderWorld
{
    readonly Runtime runtime;
    readonly List<Camera> cameras = [];
    readonly List<Renderer> renderers = [];
    readonly DrawList drawList = new();

    internal RenderWorld(Runtime runtime) => this.runtime = runtime;

    public DrawList LastFrame => drawList;
    public IReadOnlyList<Camera> Cameras => cameras;

    public Camera? MainCamera
    {
        get
        {
            foreach (var c in cameras) if (c.CompareTag("MainCamera")) return c;
            return cameras.Count > 0 ? cameras[0] : null;
        }
    }

    internal void AddCamera(Camera c) { if (!cameras.Contains(c)) cameras.Add(c); }
    internal void RemoveCamera(Camera c) => cameras.Remove(c);
    internal void AddRenderer(Renderer r) { if (!renderers.Contains(r)) renderers.Add(r); }
    internal void RemoveRenderer(Renderer r) => renderers.Remove(r);

    /// <summary>Builds the frame's draw list: each camera in depth order draws the renderers on its layers.</summary>
    public DrawList Collect()
    {
        drawList.Clear();
        drawList.Width = runtime.Screen.Width;
        drawList.Height = runtime.Screen.Height;
        if (cameras.Count == 0) return drawList;
        cameras.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        drawList.ClearColor = cameras[0].BackgroundColor;
        for (int ci = 0; ci < cameras.Count; ci++)
        {
            var camera = cameras[ci];
            var worldToSurface = camera.WorldToSurface();
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if ((camera.CullingMask & (1 << r.GameObject.Layer)) == 0) continue;
                r.Emit(drawList, worldToSurface, ci);
            }
        }
        drawList.Sort();
        return drawList;
    }
}
