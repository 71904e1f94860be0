using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>A picture of a package (or any sprite) stretched or nine-sliced to the object's size, tinted, flipped or partly filled.</summary>
public class GImage : GObject
{
    public Sprite? Sprite { get; set; }
    /// <summary>Nine-slice borders (left, top, right, bottom), taken from the package picture.</summary>
    public Vector4? Scale9Grid { get; set; }
    public Color Color { get; set; } = Color.White;
    public bool FlipX { get; set; }
    public bool FlipY { get; set; }
    public FillMethod FillMethod { get; set; }
    public FillOrigin FillOrigin { get; set; }
    public float FillAmount { get; set; } = 1;
    public bool FillClockwise { get; set; } = true;

    public GImage() => Touchable = false;

    internal override Color? ColorValue { get => Color; set => Color = value ?? Color.White; }

    /// <summary>Shows a package picture at its natural size unless the object already has a size.</summary>
    internal void SetPicture(PackageItem item)
    {
        Sprite = item.Sprite;
        Scale9Grid = item.Scale9Grid;
        if (Width == 0 && Height == 0) Size = item.Size;
    }

    internal override void Draw(UIDrawContext context, in Matrix3x2 toSpace, float parentAlpha)
    {
        if (Sprite == null) return;
        float alpha = parentAlpha * Alpha;
        var fill = new PictureFill(FillMethod, FillOrigin, FillAmount, FillClockwise);
        bool gray = IsGrayedInTree;
        if (gray) context.PushGray();
        PictureDrawer.Draw(context, toSpace, Sprite, Width, Height, Color with { A = Color.A * alpha }, Scale9Grid, fill, FlipX, FlipY);
        if (gray) context.PopGray();
    }
}
