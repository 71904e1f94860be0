/*
 * Puts the ripple over the board only while it is needed. Show wakes the holder, turns the world
 * point into a viewport point, starts the matching wave in EffectBombCalu and points the level
 * camera at the texture. Update waits until the waves and the colour pulse are over, then gives
 * the camera back to the screen and switches the holder off until the next Show.
 */
using System.Numerics;
using Platform;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// The bomb ripple's renderer: while waves run, the level camera draws the board into a texture which a
/// full-screen quad redraws through the ripple shader (<see cref="EffectBombCalu"/>); afterwards the level camera
/// draws to the screen again and the holder goes inactive.
/// </summary>
public sealed class EffectCameraHolder : Behaviour
{
    public enum EffectCameraType
    {
        EffectSquare = 0,
        EffectSquareAndSquare = 1,
        EffectCross = 2,
        EffectCrossAndCross = 3,
        EffectColorAndColor = 4,
        EffectLineH = 5,
        EffectLineV = 6,
    }

    public Camera? levelCamera;
    public Camera? effectCamera;
    public SpriteRenderer? effectRenderer;
    public bool beInit;
    public Material? effectMaterial;
    public EffectBombCalu? effectBombCalu;
    public RenderTexture? levelCameraRenderTexture;

    /// <summary>The ripple's own object layer: only the holder's camera draws the quad.</summary>
    public static int RippleLayer => Platform.Physics.LayerMask.NameToLayer("BoardRipple");

    protected override void Awake()
    {
        effectCamera ??= GetComponent<Camera>();
        effectRenderer ??= GetComponentInChildren<SpriteRenderer>(true);
        effectBombCalu ??= GetComponentInChildren<EffectBombCalu>(true);
        // The mask has one bit per layer, so layer 8 would give 256 and this camera would draw
        // that layer alone.
        if (effectCamera != null) effectCamera.CullingMask = 1 << RippleLayer;
        if (effectRenderer != null)
        {
            effectRenderer.GameObject.Layer = RippleLayer;
            // The material is replaced only when it does not use the ripple shader yet and that
            // shader can be found; otherwise the renderer keeps what it has.
            if (effectRenderer.SharedMaterial.Shader.Name != BuiltinShaders.Ripple && Shader.Find(BuiltinShaders.Ripple) is { } ripple)
                effectRenderer.SharedMaterial = new Material(ripple, "BombRipple");
        }
    }

    public void Init()
    {
        effectMaterial = effectRenderer?.SharedMaterial;
        beInit = true;
    }

    /// <summary>The screen size needs nothing here: the texture and the quad follow the screen when the holder is enabled.</summary>
    public void Adapt(Camera camera) => _ = camera;

    /// <summary>Starts a wave of the kind at a world point.</summary>
    public void Show(Vector3 pos, EffectCameraType type)
    {
        // Activation comes first because OnEnable creates the texture which the last step hands to
        // the level camera.
        GameObject.SetActive(true);
        if (!beInit) Init();
        // Waves are placed in viewport units, where the middle of the view is (0.5, 0.5); with no
        // camera at all the wave starts at (0, 0).
        var viewport = (Camera.Main ?? levelCamera)?.WorldToViewportPoint(pos) ?? Vector3.Zero;
        var at = new Vector2(viewport.X, viewport.Y);
        switch (type)
        {
            case EffectCameraType.EffectSquare or EffectCameraType.EffectSquareAndSquare: effectBombCalu?.AddSquareBomb(at, 0); break;
            case EffectCameraType.EffectColorAndColor: effectBombCalu?.AddColorColorBomb(at); break;
            case EffectCameraType.EffectLineH: effectBombCalu?.AddLineHBomb(at, 0); break;
            case EffectCameraType.EffectLineV: effectBombCalu?.AddLineVBomb(at, 0); break;
            // Both cross kinds end here and share one wave, as the two square kinds do above.
            default: effectBombCalu?.AddCrossBomb(at, 0); break;
        }
        if (levelCamera != null) levelCamera.TargetTexture = levelCameraRenderTexture;
    }

    protected override void OnEnable()
    {
        if (levelCameraRenderTexture == null)
        {
            // At least one pixel each way, so a screen size of 0 does not ask for an empty
            // texture.
            int width = Math.Max(1, Runtime.Screen.Width), height = Math.Max(1, Runtime.Screen.Height);
            levelCameraRenderTexture = new RenderTexture(width, height, 0, RenderTextureFormat.ARGB32) { AntiAliasing = 1 };
            levelCameraRenderTexture.Create();
            if (effectRenderer != null)
            {
                // Height / 10 pixels per unit makes the sprite 10 units tall at any resolution:
                // 1080 x 1920 gives 192 pixels per unit and a width of 5.625.
                effectRenderer.Sprite = Sprite.Create(levelCameraRenderTexture, new Rect(0, 0, width, height), new Vector2(0.5f, 0.5f), height / 10f);
                effectRenderer.SharedMaterial.MainTexture = levelCameraRenderTexture;
            }
        }
        if (levelCamera == null || effectCamera == null) return;
        effectCamera.OrthographicSize = levelCamera.OrthographicSize;
        float size = effectCamera.OrthographicSize, aspect = Camera.Main?.Aspect ?? effectCamera.Aspect;
        // The orthographic size is half the visible height, so the quad is stretched to twice
        // that: size 6.4 and a sprite 10 units tall give a y scale of 1.28.
        if (effectRenderer?.Sprite is { } sprite)
            effectRenderer.Transform.LocalScale = new Vector3(2 * size * aspect / sprite.Size.X, 2 * size / sprite.Size.Y, 1);
    }

    protected override void OnDisable()
    {
        // Covers a holder switched off from elsewhere while waves run; the level camera would
        // otherwise go on drawing into a texture that is no longer shown.
        if (levelCamera != null) levelCamera.TargetTexture = null;
    }

    protected override void Update()
    {
        if (effectBombCalu is not { over: true }) return;
        if (levelCamera != null) levelCamera.TargetTexture = null;
        GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        // Detaches the camera before the texture is released, and only if it still draws into this
        // one, so a target set by other code is kept.
        if (levelCamera != null && levelCamera.TargetTexture == levelCameraRenderTexture) levelCamera.TargetTexture = null;
        levelCameraRenderTexture?.Release();
        levelCameraRenderTexture = null;
    }
}
