using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A dark canvas overlay open in a circle or a rectangle around a target; its touch filter lets touches through to
/// the target. The image's material draws it from "_MaskType" (0 circle, 1 rectangle) and "_Origin", in canvas units.
/// </summary>
public sealed class GuideMask : Behaviour
{
    public const string MaskType = "_MaskType", Origin = "_Origin";
    public const float Circle = 0, Rectangle = 1;

    RawImage? _rawImage;
    RectTransform? _rectTrans;
    Material? _materia;
    Canvas? _canvas;
    EventPenetrate? ev;

    protected override void Awake()
    {
        _rawImage = GetComponent<RawImage>();
        _rectTrans = Transform as RectTransform;
        if (_rawImage != null) _materia = _rawImage.Material ??= new Material(Shader.Find(BuiltinShaders.TutorMask)!, "GuideMask");
        ev = GetComponent<EventPenetrate>();
    }

    /// <summary>A world point of the canvas's space, through its screen point, in the local units of the parent canvas.</summary>
    public Vector2 WorldToCanvasPos(Vector3 world)
    {
        _canvas ??= GameObject.GetComponentInParent<Canvas>(true);
        if (_canvas == null) return new Vector2(world.X, world.Y);
        var camera = _canvas.EventCamera;
        var screen = RectTransformUtility.WorldToScreenPoint(camera, world);
        RectTransformUtility.ScreenPointToLocalPointInRectangle(_canvas.RectTransform, screen, camera, out var local);
        return local;
    }

    static Vector3[] Corners(RectTransform rect)
    {
        var corners = new Vector3[4];
        rect.GetWorldCorners(corners);
        return corners;
    }

    /// <summary>The centre of the rectangle from its lower-left corner and half its lower and left edges.</summary>
    public Vector2 GetTargetCenter(RectTransform rect)
    {
        var c = Corners(rect);
        return WorldToCanvasPos(new Vector3(c[0].X + (c[3].X - c[0].X) / 2, c[0].Y + (c[1].Y - c[0].Y) / 2, 0));
    }

    /// <summary>Half the canvas distance between the lower-left and the upper-right corners.</summary>
    public float GetTargetRad(RectTransform rect)
    {
        var c = Corners(rect);
        return Vector2.Distance(WorldToCanvasPos(c[0]), WorldToCanvasPos(c[2])) / 2;
    }

    public void CreateCircleMask(GameObject target, float offset)
    {
        if (target.Transform is not RectTransform rect) return;
        CreateCircleMask(GetTargetCenter(rect), GetTargetRad(rect) + offset);
        ev?.SetTargetImage(target);
    }

    public void CreateCircleMask(Vector2 pos, float rad)
    {
        if (_rectTrans != null) _rectTrans.SizeDelta = Vector2.Zero;
        _materia?.SetFloat(MaskType, Circle);
        _materia?.SetVector(Origin, new Vector4(pos.X, pos.Y, rad, 0));
    }

    public void CreateRectangleMask(GameObject target)
    {
        if (target.Transform is not RectTransform rect) return;
        var c = Corners(rect);
        CreateRectangleMask(WorldToCanvasPos(c[0]), WorldToCanvasPos(c[2]));
        ev?.SetTargetImage(target);
    }

    public void CreateRectangleMask(Vector2 pos1, Vector2 pos2)
    {
        _materia?.SetFloat(MaskType, Rectangle);
        _materia?.SetVector(Origin, new Vector4(pos1.X, pos1.Y, pos2.X, pos2.Y));
    }
}
