namespace Platform.Rendering;

/// <summary>
/// The box, in a text item's layout pixels (see <see cref="DrawItem.Transform"/>), that the pictures of its glyphs
/// cover as the backend draws them; empty when the text draws no glyph. A backend that knows its glyphs gives it to
/// <see cref="RedrawRegions"/>, so a changed text redraws where it draws rather than a box wide enough for any font.
/// </summary>
public delegate Rect TextInk(in DrawItem item);
