using System.Numerics;
using Platform;
using Platform.Art;
using Platform.Rendering;

namespace QDRuna.Level;

/// <summary>
/// The picture behind the board: the garden backdrop of the art library, dimmed so the board reads over it, kept
/// at the far end of its camera and grown every frame to cover the camera's whole view (its frame just outside).
/// </summary>
public sealed class LevelBackdrop : Behaviour
{
    public const string Art = "Dialogue/Bg/Garden";
    const float Overscan = 1.06f;
    static readonly Color Dim = new(0.7f, 0.76f, 0.82f);

    public Camera? targetCamera;
    public float depth;

    SpriteRenderer? picture;

    /// <summary>The tint the backdrop is drawn with.</summary>
    public static Color Tint => Dim;

    protected override void Awake()
    {
        picture = GameObject.AddComponent<SpriteRenderer>();
        picture.Sprite = ArtLibrary.Current.Sprite(Art);
        picture.Color = Dim;
        picture.SortingOrder = short.MinValue;
    }

    /// <summary>Shows another picture in place of the current one.</summary>
    public void SetPicture(Sprite? sprite)
    {
        if (picture != null && sprite != null) picture.Sprite = sprite;
    }

    protected override void LateUpdate()
    {
        if (targetCamera == null || picture?.Sprite is not { } sprite) return;
        var size = sprite.Size;
        if (size.X <= 0 || size.Y <= 0) return;
        float height = targetCamera.OrthographicSize * 2, width = height * targetCamera.Aspect;
        float scale = MathF.Max(width / size.X, height / size.Y) * Overscan;
        Transform.LocalPosition = new Vector3(0, 0, depth);
        Transform.LocalScale = new Vector3(scale, scale, 1);
    }
}
