using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;

namespace QDRuna;

/// <summary>
/// Keeps a background sprite covering the camera's view: on every camera resize the sprite is scaled evenly so that
/// the view's height or width, whichever needs more, is filled and the other side overhangs.
/// </summary>
public sealed class BackgroundAdapter : Behaviour
{
    public SpriteRenderer? _sprite;

    protected override void Awake()
    {
        if (!_sprite) _sprite = GetComponent<SpriteRenderer>();
        EventManager.RegisterEvent<Camera>(CameraAdapter.CAMERA_ADAPTOR_SIZE_CHANGED, Adapt);
    }

    protected override void OnDestroy() => EventManager.UnregisterEvent<Camera>(CameraAdapter.CAMERA_ADAPTOR_SIZE_CHANGED, Adapt);

    public void Adapt(Camera camera)
    {
        if (!camera || !_sprite || _sprite!.Sprite is not { } sprite || sprite.Texture == null) return;
        var size = sprite.Bounds.Size;
        var root = GRoot.Inst;
        if (size.X == 0 || size.Y == 0 || root.Height == 0) return;
        float s = CoverScale(size.X, size.Y, root.Width / root.Height, camera.OrthographicSize);
        Transform.LocalScale = new Vector3(s, s, s);
    }

    /// <summary>The even scale that makes a sprite of this size cover a view of this aspect and orthographic size.</summary>
    public static float CoverScale(float spriteWidth, float spriteHeight, float viewAspect, float orthographicSize)
        => viewAspect < spriteWidth / spriteHeight
            ? 2 * orthographicSize / spriteHeight
            : 2 * orthographicSize * viewAspect / spriteWidth;
}
