using System.Numerics;

namespace Platform.UI.Widgets;

/// <summary>A graphic that draws nothing but takes UI rays over its rectangle: an invisible touch target.</summary>
public sealed class UIRaycast : Graphic
{
    /// <summary>Draws nothing: the target is invisible and only takes rays.</summary>
    internal override void Draw(UIDrawContext context, in Matrix3x2 localToSurface, float alpha) { }
}
