/*
 * Keeps no title, icon or color itself: the properties and the generic value overrides all go
 * through one TitleParts helper bound to this label.
 */
using Platform.Rendering;

namespace Platform.UI;

/// <summary>A component with a title (its "title" text child) and an icon (its "icon" loader child).</summary>
public class GLabel : GComponent
{
    readonly TitleParts parts;

    public GLabel() => parts = new TitleParts(this);

    public string Title { get => parts.Title; set => parts.Title = value; }
    /// <summary>
    /// Shares its value with Title, so writing either changes both.
    /// </summary>
    public string Text { get => parts.Title; set => parts.Title = value; }
    public string Icon { get => parts.Icon; set => parts.Icon = value; }
    public Color TitleColor { get => parts.TitleColor; set => parts.TitleColor = value; }
    public float TitleFontSize { get => parts.TitleFontSize; set => parts.TitleFontSize = value; }
    internal GTextField? TitleField => parts.Field;

    internal override string? TextValue { get => Title; set => Title = value ?? ""; }
    internal override string? IconValue { get => Icon; set => Icon = value ?? ""; }
    /// <summary>
    /// Null turns the title black, while null text or icon becomes an empty string.
    /// </summary>
    internal override Color? ColorValue { get => TitleColor; set => TitleColor = value ?? Color.Black; }

    /// <summary>
    /// The constructor only creates the helper; this call makes it read the children.
    /// </summary>
    internal void PartsCreated() => parts.ReadFromChildren();
}
