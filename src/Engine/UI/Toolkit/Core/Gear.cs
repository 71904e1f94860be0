using System.Numerics;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>Ties properties of an object to the pages of a controller of its parent.</summary>
internal abstract class Gear(GObject owner, Controller controller)
{
    public GObject Owner { get; } = owner;
    public Controller Controller { get; } = controller;

    /// <summary>Applies the selected page's values.</summary>
    public abstract void Apply();

    /// <summary>Remembers the owner's current values as those of the selected page.</summary>
    public virtual void RecordCurrent() { }
}

/// <summary>Shows the owner only on some pages.</summary>
internal sealed class GearDisplay(GObject owner, Controller controller, IEnumerable<string> pages) : Gear(owner, controller)
{
    readonly HashSet<string> pages = [.. pages];

    public override void Apply() => Owner.gearHidden = Controller.SelectedPage is not { } page || !pages.Contains(page);
}

/// <summary>The values a page gives an object; a missing value leaves the property as it is.</summary>
internal sealed record GearValues(Vector2? XY = null, Vector2? Size = null, float? Alpha = null, float? Rotation = null,
    Vector2? Scale = null, Color? Color = null, string? Text = null, string? Icon = null);

/// <summary>
/// Gives the owner per-page values of position, size, alpha, rotation, scale, colour, text and icon. Pages
/// without values of their own use the values the owner had when the gear was made (its default page).
/// Changing a property in code while a page is selected makes that value the page's.
/// </summary>
internal sealed class GearProperties : Gear
{
    readonly Dictionary<string, GearValues> pages;
    GearValues defaults;

    public GearProperties(GObject owner, Controller controller, Dictionary<string, GearValues> pages) : base(owner, controller)
    {
        this.pages = pages;
        defaults = Capture(pages.Values.Aggregate(new GearValues(), Union));
    }

    /// <summary>A shape with every property either page sets (values do not matter, only presence).</summary>
    static GearValues Union(GearValues a, GearValues b) => new(
        a.XY ?? b.XY, a.Size ?? b.Size, a.Alpha ?? b.Alpha, a.Rotation ?? b.Rotation,
        a.Scale ?? b.Scale, a.Color ?? b.Color, a.Text ?? b.Text, a.Icon ?? b.Icon);

    GearValues Current => Controller.SelectedPage is { } p && pages.TryGetValue(p, out var v) ? v : defaults;

    GearValues Capture(GearValues shape) => new(
        shape.XY.HasValue ? Owner.XY : null,
        shape.Size.HasValue ? Owner.Size : null,
        shape.Alpha.HasValue ? Owner.Alpha : null,
        shape.Rotation.HasValue ? Owner.Rotation : null,
        shape.Scale.HasValue ? Owner.Scale : null,
        shape.Color.HasValue ? Owner.ColorValue : null,
        shape.Text != null ? Owner.TextValue : null,
        shape.Icon != null ? Owner.IconValue : null);

    public override void Apply()
    {
        var v = Current;
        if (v.XY is { } xy) Owner.XY = xy;
        if (v.Size is { } size) Owner.Size = size;
        if (v.Alpha is { } alpha) Owner.Alpha = alpha;
        if (v.Rotation is { } rotation) Owner.Rotation = rotation;
        if (v.Scale is { } scale) Owner.Scale = scale;
        if (v.Color is { } color) Owner.ColorValue = color;
        if (v.Text != null) Owner.TextValue = v.Text;
        if (v.Icon != null) Owner.IconValue = v.Icon;
    }

    public override void RecordCurrent()
    {
        if (Controller.SelectedPage is { } p && pages.TryGetValue(p, out var v)) pages[p] = Capture(v);
        else defaults = Capture(defaults);
    }
}
