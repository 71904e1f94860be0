using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>
/// Swirls its object: the mesh is subdivided once (each triangle into four) so the swirl bends smoothly, then the
/// material's "radius" and "angle" grow every frame and restart at 0 after <see cref="total_time"/> seconds.
/// </summary>
public sealed class VortexEffect : Behaviour
{
    public const string RadiusProperty = "radius";
    public const string AngleProperty = "angle";

    public Material? mat;
    public float radius_speed = 0.1f;
    public float angle_speed = 0.5f;
    public float total_time = 6f;
    public float run_time;
    public float now_radius;
    public float now_angle;

    protected override void Start()
    {
        if (GetComponent<MeshRenderer>()?.Mesh is { } mesh) MeshSubdivision.Split(mesh);
    }

    protected override void Update()
    {
        var dt = Time.DeltaTime;
        run_time += dt;
        now_radius += dt * radius_speed;
        now_angle += dt * angle_speed;
        mat?.SetFloat(RadiusProperty, now_radius);
        mat?.SetFloat(AngleProperty, now_angle);
        if (total_time > run_time) return;
        run_time = 0;
        now_radius = 0;
        now_angle = 0;
    }

    public void SetTexture(Texture? texture) => mat?.SetTexture("_MainTex", texture);
}
