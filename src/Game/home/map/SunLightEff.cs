using Platform;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>
/// The light overlay of the map: its own camera draws what lies under it into a texture of
/// <see cref="renderTexScale"/> of the screen, which the overlay sprite shows through "_TexContent"; after all
/// updates the overlay follows the map camera's size and position.
/// </summary>
public sealed class SunLightEff : Behaviour
{
    public const float renderTexScale = 0.6f;
    public const string ContentProperty = "_TexContent";

    public RenderTexture? rt;
    public Camera? _effCamera;
    public SpriteRenderer? _sunLightEffImage;

    /// <summary>The light texture's size for a screen: 0.6 of each side, whole pixels, at least one.</summary>
    public static (int Width, int Height) TextureSize(int screenWidth, int screenHeight)
        => (Math.Max(1, (int)(screenWidth * renderTexScale)), Math.Max(1, (int)(screenHeight * renderTexScale)));

    protected override void Awake()
    {
        _effCamera ??= GetComponentInChildren<Camera>(true);
        _sunLightEffImage ??= GetComponentInChildren<SpriteRenderer>(true);
        var (width, height) = TextureSize(Runtime.Screen.Width, Runtime.Screen.Height);
        rt = new RenderTexture(width, height, 16, RenderTextureFormat.ARGB32);
        rt.Create();
        if (_effCamera != null) _effCamera.TargetTexture = rt;
        if (_sunLightEffImage != null)
        {
            if (Shader.Find(BuiltinShaders.TexContent) is { } shader && _sunLightEffImage.SharedMaterial.Shader != shader)
                _sunLightEffImage.SharedMaterial = new Material(shader, nameof(SunLightEff));
            _sunLightEffImage.Material.SetTexture(ContentProperty, rt);
        }
    }

    protected override void LateUpdate()
    {
        if (MapManager.Current?.mapCamera?.camera is not { } camera || _effCamera == null) return;
        _effCamera.OrthographicSize = camera.OrthographicSize;
        Transform.Position = camera.Transform.Position;
    }

    protected override void OnDestroy()
    {
        if (_effCamera != null && _effCamera.TargetTexture == rt) _effCamera.TargetTexture = null;
        rt?.Release();
        rt = null;
    }
}
