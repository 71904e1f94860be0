using System.Numerics;

namespace Platform.Rendering;

/// <summary>
/// A ribbon behind a moving object: a point is added whenever the object has moved <see cref="MinVertexDistance"/>
/// since the last one, and points older than <see cref="Time"/> seconds fall away. Width and colour run from the
/// newest point (start) to the oldest (end).
/// </summary>
public sealed class TrailRenderer : Renderer
{
    [NonCopied] List<(Vector3 Position, float Born)> points = [];

    public float Time { get; set; } = 5f;
    public float StartWidth { get; set; } = 1f;
    public float EndWidth { get; set; }
    public Color StartColor { get; set; } = Color.White;
    public Color EndColor { get; set; } = Color.White;
    public float MinVertexDistance { get; set; } = 0.1f;
    /// <summary>While false the trail adds no points; the existing ones still age away.</summary>
    public bool Emitting { get; set; } = true;

    public int PositionCount => points.Count;

    protected override Material DefaultMaterial => Runtime.Rendering.DefaultParticleMaterial;

    /// <summary>Removes every point, so the trail starts afresh from where the object is.</summary>
    public void Clear() => points.Clear();

    protected override void OnEnable() => points.Clear();

    protected override void LateUpdate()
    {
        float now = Runtime.Time.ScaledTime;
        points.RemoveAll(p => now - p.Born >= Time);
        if (!Emitting) return;
        var here = Transform.Position;
        if (points.Count == 0 || Vector3.Distance(points[^1].Position, here) >= MinVertexDistance) points.Add((here, now));
    }

    protected override void OnCloned(Component source) => points = [];

    public override Bounds Bounds
    {
        get
        {
            var b = new Bounds(Transform.Position, Vector3.Zero);
            foreach (var p in points) b = b.Encapsulate(p.Position);
            return b;
        }
    }

    internal override void Emit(DrawList list, in CameraView view)
    {
        if (points.Count == 0) return;
        var localToWorld = Transform.LocalToWorldMatrix;
        var item = NewItem(DrawKind.Mesh, in view, in localToWorld);
        if (!IsDrawn(in item) || !view.InDepthRange(item.Depth)) return;
        float now = Runtime.Time.ScaledTime;
        var head = Transform.Position;
        int n = points.Count + (Vector3.Distance(points[^1].Position, head) > 1e-5f ? 1 : 0);
        if (n < 2) return;
        item.VertexStart = list.VertexCount;
        item.IndexStart = list.IndexCount;
        for (int i = 0; i < n; i++)
        {
            // Index 0 is the head (newest), the last index the oldest point.
            var (world, born) = Point(n - 1 - i, n, head, now);
            float age = Math.Clamp((now - born) / Math.Max(Time, 1e-5f), 0, 1);
            var centre = view.WorldToSurface(world);
            var towardsOlder = view.WorldToSurface(Point(Math.Max(0, n - 2 - i), n, head, now).Position);
            var towardsNewer = view.WorldToSurface(Point(Math.Min(n - 1, n - i), n, head, now).Position);
            var dir = towardsNewer - towardsOlder;
            dir = dir.LengthSquared() > 1e-8f ? Vector2.Normalize(dir) : Vector2.UnitX;
            var normal = new Vector2(-dir.Y, dir.X) * ((StartWidth + (EndWidth - StartWidth) * age) * view.ScaleY / 2);
            Color32 c = Color.Lerp(StartColor, EndColor, age) * item.Color;
            float u = n == 1 ? 0 : (float)i / (n - 1);
            list.AddVertex(centre + normal, new Vector2(u, 1), c);
            list.AddVertex(centre - normal, new Vector2(u, 0), c);
            if (i == 0) continue;
            int v = i * 2;
            list.AddTriangle(v - 2, v - 1, v + 1);
            list.AddTriangle(v - 2, v + 1, v);
        }
        item.VertexCount = list.VertexCount - item.VertexStart;
        item.IndexCount = list.IndexCount - item.IndexStart;
        list.Add(item);
    }

    /// <summary>Point k of the ribbon counted from the oldest: the recorded points, then the object's current position.</summary>
    (Vector3 Position, float Born) Point(int k, int n, Vector3 head, float now)
        => k < points.Count ? points[k] : (head, now);
}
