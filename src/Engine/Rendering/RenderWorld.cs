namespace Platform.Rendering;

/// <summary>
/// The live cameras and renderers of a runtime, and the frame's draw list built from them: one pass per camera,
/// cameras with a target texture first, then by depth. A camera with an empty viewport or no view size draws nothing.
/// </summary>
public sealed class RenderWorld
{
    readonly Runtime runtime;
    readonly List<Camera> cameras = [];
    readonly List<Renderer> renderers = [];
    readonly DrawList drawList = new();
    Material? defaultMaterial, defaultParticleMaterial;

    internal RenderWorld(Runtime runtime) => this.runtime = runtime;

    public DrawList LastFrame => drawList;
    public IReadOnlyList<Camera> Cameras => cameras;
    public IReadOnlyList<Renderer> Renderers => renderers;

    /// <summary>Real font metrics once a window is open; the estimate otherwise.</summary>
    public ITextMeasurer TextMeasurer { get; set; } = EstimatedTextMeasurer.Instance;

    /// <summary>The window backend while a window is open.</summary>
    public IRenderBackend? Backend { get; set; }

    /// <summary>The material sprites, shapes, texts and meshes draw with until given one ("Sprites/Default").</summary>
    public Material DefaultMaterial => defaultMaterial ??= new Material(Shader.Find(BuiltinShaders.SpritesDefault)!, "Sprites-Default");

    /// <summary>The material particles and trails draw with until given one ("Particles/Alpha Blended").</summary>
    public Material DefaultParticleMaterial => defaultParticleMaterial ??= new Material(Shader.Find(BuiltinShaders.ParticlesAlphaBlended)!, "Default-Particle");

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

    /// <summary>Builds the frame's draw list.</summary>
    public DrawList Collect()
    {
        drawList.Clear();
        drawList.Width = runtime.Screen.Width;
        drawList.Height = runtime.Screen.Height;
        OrderCameras();
        // A renderer may bring a camera into being while it emits; that camera draws from the next frame.
        for (int ci = 0, count = cameras.Count; ci < count; ci++)
        {
            var camera = cameras[ci];
            if (camera.PixelRect.IsEmpty || camera.OrthographicSize <= 0) continue;
            int pass = drawList.BeginPass(PassOf(camera));
            var view = camera.CreateView(pass);
            for (int i = 0; i < renderers.Count; i++)
            {
                var r = renderers[i];
                if ((camera.CullingMask & (1 << r.GameObject.Layer)) != 0) r.Emit(drawList, in view);
            }
        }
        drawList.Sort();
        return drawList;
    }

    /// <summary>Sorts the cameras into drawing order (target textures first, then by depth), keeping the order of equals;
    /// <see cref="Cameras"/> lists them so.</summary>
    void OrderCameras()
    {
        for (int i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            int j = i - 1;
            while (j >= 0 && DrawsAfter(cameras[j], c)) { cameras[j + 1] = cameras[j]; j--; }
            cameras[j + 1] = c;
        }
    }

    static bool DrawsAfter(Camera a, Camera b)
    {
        bool aToScreen = a.TargetTexture == null, bToScreen = b.TargetTexture == null;
        return aToScreen != bToScreen ? aToScreen : a.Depth > b.Depth;
    }

    static RenderPass PassOf(Camera camera)
    {
        var px = camera.PixelRect;
        int h = camera.TargetHeight;
        return new RenderPass
        {
            Camera = camera,
            Target = camera.TargetTexture,
            TargetWidth = camera.TargetWidth,
            TargetHeight = h,
            Viewport = new Rect(px.X, h - px.YMax, px.Width, px.Height),
            ClearsColor = camera.ClearsBackground,
            ClearColor = camera.BackgroundColor,
        };
    }
}
