using Platform.Rendering;

namespace Platform.UI.Immediate;

public enum GuiCommandKind { Label, Button, Box, Texture }

/// <summary>
/// One thing the immediate GUI draws this frame, in screen pixels with y down (areas applied), with the clip of its
/// area: what tests read back and what the renderer turns into draw items.
/// </summary>
public readonly record struct GuiCommand(GuiCommandKind Kind, Rect Rect, string Text, GuiStyle? Style, Texture? Texture, Color Color, Rect? Clip);
