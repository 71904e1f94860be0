using Platform.Rendering;

namespace Platform.UI.Text;

/// <summary>A stretch of text in one style, as markup parsers produce it. <see cref="Link"/> is set inside a link.</summary>
public readonly record struct StyledRun(string Text, float Size, Color Color, string? Font = null, bool Bold = false, bool Italic = false, string? Link = null);

/// <summary>Horizontal placement of lines in their box.</summary>
public enum AlignType { Left, Center, Right }

/// <summary>Vertical placement of the text block in its box.</summary>
public enum VertAlignType { Top, Middle, Bottom }
