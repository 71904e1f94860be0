using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Board;

/// <summary>
/// The distortion band of a line bomb's effect: a full-screen quad whose band shader shakes a rectangle that
/// stretches along the bomb's row or column from the bomb's place.
/// </summary>
public sealed class EffectStripedBombShake : Behaviour
{
    public bool bombH;
    public SpriteRenderer? bombEeffectMesh;
    public SpriteRenderer? effectRenderer;
    /// <summary>The band's thickness in viewport units.</summary>
    public float size = 0.06f;
    public AnimationCurve _StrengthAniCur = new();
    public AnimationCurve _BombSpeedAniCur = new();
    public Vector4 bombSize;
    public Material? effectMaterial;
    public Vector3 curPos;
    /// <summary>Seconds since the band started, summed in double.</summary>
    public double _time;

    static bool RippleOn => GameBaseInit.Instance is { bePropElementBombShader: true };

    protected override void Awake() => effectMaterial = bombEeffectMesh?.Material;

    protected override void OnEnable() => SetInit();

    /// <summary>Starts the band at the effect's place; hidden while the ripple is switched off.</summary>
    public void SetInit()
    {
        if (bombEeffectMesh != null) bombEeffectMesh.Enabled = RippleOn;
        if (!RippleOn) return;
        _time = 0;
        var camera = Camera.Main;
        var viewport = camera?.WorldToViewportPoint(Transform.Position) ?? new Vector3(0.5f, 0.5f, 0);
        curPos = new Vector3(viewport.X, viewport.Y, 0);
        if (bombEeffectMesh != null && camera != null)
        {
            var centre = camera.ViewportToWorldPoint(new Vector3(0.5f, 0.5f, 0));
            bombEeffectMesh.Transform.Position = new Vector3(centre.X, centre.Y, Transform.Position.Z);
        }
        effectMaterial?.SetVector("_Size", Vector4.Zero);
        effectMaterial?.SetFloat("_Strength", 0);
        if (effectRenderer != null) effectRenderer.Transform.LocalScale = effectRenderer.Transform.LocalScale with { X = 0 };
    }

    protected override void Update()
    {
        if (!RippleOn) return;
        _time += Time.DeltaTime;
        effectMaterial?.SetFloat("_Strength", BandStrength(_StrengthAniCur.Evaluate((float)_time)));
        bombSize = Band(curPos, _BombSpeedAniCur.Evaluate((float)_time));
        effectMaterial?.SetVector("_Size", bombSize);
    }

    /// <summary>The curve's strength, held to the ripple's most push so that the pieces in the band stay in their cells.</summary>
    public static float BandStrength(float strength)
        => Math.Clamp(strength, -EffectBombCalu.MaxPush / BuiltinShaders.BandPushPerStrength, EffectBombCalu.MaxPush / BuiltinShaders.BandPushPerStrength);

    /// <summary>The band's rectangle (min x, min y, max x, max y) reaching <paramref name="reach"/> each way from the point.</summary>
    public Vector4 Band(Vector3 at, float reach)
        => bombH ? new Vector4(at.X - reach, at.Y - size / 2, at.X + reach, at.Y + size / 2)
                 : new Vector4(at.X - size / 2, at.Y - reach, at.X + size / 2, at.Y + reach);
}
