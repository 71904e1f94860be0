using System.Numerics;
using Platform.Rendering;

namespace Platform.UI.Widgets;

/// <summary>
/// Something a canvas draws in the rectangle of its object's <see cref="RectTransform"/>, tinted by its colour.
/// With <see cref="RaycastTarget"/> it takes UI rays over its rectangle.
/// </summary>
public abstract class Graphic : Behaviour, ITintable
{
    public Color Color { get; set; } = Color.White;
    public bool RaycastTarget { get; set; } = true;
    /// <summary>A material for this graphic's items (the canvas's when null).</summary>
    public Material? Material { get; set; }
    /// <summary>The tint of a control's state, multiplied with <see cref="Color"/> when drawn.</summary>
    public Color StateTint { get; set; } = Color.White;

    public RectTransform RectTransform => (RectTransform)Transform;

    /// <summary>The nearest canvas above (or on) this object.</summary>
    public Canvas? Canvas => GameObject.GetComponentInParent<Canvas>(true);

    protected override void Awake()
    {
        if (Transform is not Platform.RectTransform) GameObject.AddComponent<Platform.RectTransform>();
    }

    /// <summary>Has the graphic build its mesh again before it is next drawn.</summary>
    public virtual void SetVerticesDirty() { }

    /// <summary>Adds the graphic's items; <paramref name="localToSurface"/> maps its local plane (y up) to target pixels.</summary>
    internal abstract void Draw(UIDrawContext context, in Matrix3x2 localToSurface, float alpha);

    /// <summary>Whether a screen point (pixels, y up) hits the graphic.</summary>
    public virtual bool Raycast(Vector2 screenPoint, Camera? eventCamera)
        => RectTransformUtility.RectangleContainsScreenPoint(RectTransform, screenPoint, eventCamera);

    /// <summary>Maps a box (y down from its top-left) onto a local rectangle (y up).</summary>
    internal static Matrix3x2 BoxToLocal((float X, float Y, float Width, float Height) rect) => new(1, 0, 0, -1, rect.X, rect.Y + rect.Height);

    /// <summary>The drawn colour: the graphic's colour, its state tint, its material's "_Color" and the group alpha.</summary>
    protected Color Tinted(float alpha)
    {
        var c = Color * StateTint;
        if (Material != null && Material.HasProperty("_Color")) c *= Material.GetColor("_Color");
        return c with { A = c.A * alpha };
    }
}
