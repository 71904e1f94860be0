using System.Drawing;
using System.Numerics;

namespace Game.Tests.Gallery;

/// <summary>What one object of a screen puts there: a text, a picture or something that takes presses.</summary>
internal enum DrawnKind { Text, Picture, Touchable }

/// <summary>
/// One text, picture or touchable object of an open screen, as the player meets it: its rectangle in stage pixels (y
/// down from the top-left of the drawing surface), its effective alpha, the clipping rectangle of the mask around it.
/// The target is the toolkit object (<see cref="Platform.UI.GObject"/>) or the engine-UI scene object it stands for,
/// which the press probe compares with what a press reaches.
/// </summary>
internal sealed record Drawn(DrawnKind Kind, string Path, RectangleF Box, object Target)
{
    /// <summary>The text as shown, markup included (texts).</summary>
    public string Text { get; init; } = "";
    /// <summary>Where the laid-out text stands (texts); the box when the text fills it.</summary>
    public RectangleF Ink { get; init; }
    /// <summary>The text would run this far beyond its box (pixels; texts).</summary>
    public float Overrun { get; init; }
    /// <summary>The rectangle of the nearest mask that clips the object, or none.</summary>
    public RectangleF? Clip { get; init; }
    /// <summary>The mask is a scroll view: what it cuts off scrolls into view.</summary>
    public bool Scrolls { get; init; }
    /// <summary>The alpha it is drawn with: its own times every parent's.</summary>
    public float Alpha { get; init; } = 1;
    /// <summary>Why a picture shows nothing: a name without a drawing, an empty loader (pictures).</summary>
    public string? Missing { get; init; }
    /// <summary>The stand-in shape a picture's pixels make where art belongs, or none when they make a drawing (pictures).</summary>
    public StandIn? Look { get; init; }
    /// <summary>The layout stretches the picture as a plain surface: nine-sliced, tiled, or filled as a bar (pictures).</summary>
    public bool Surface { get; init; }
    /// <summary>The name of the picture the object shows, when it has one (pictures).</summary>
    public string Art { get; init; } = "";
    /// <summary>Where the picture's pixels draw something, its shadow and empty margin left out; none when they cannot be read (pictures).</summary>
    public RectangleF? Opaque { get; init; }
    /// <summary>The picture shows a button's look of taking no press: greyed, or tinted by a button that is off (pictures).</summary>
    public bool Greyed { get; init; }
    /// <summary>The picture is a glow of particles: soft and of one colour by design (pictures).</summary>
    public bool Glow { get; init; }
    /// <summary>The scene renderer that draws the picture (a scene object a graph hosts), or none for what the UI draws itself (pictures).</summary>
    public object? Drawer { get; init; }
    /// <summary>The picture's area inside the rim it is drawn with, where what stands on it belongs; none when its pixels cannot be read (pictures).</summary>
    public RectangleF? Inner { get; init; }
    /// <summary>The colour its letters are drawn in, none when unknown (texts).</summary>
    public Platform.Rendering.Color? Colour { get; init; }
    /// <summary>The colour of the outline its letters are drawn with, none when they have none (texts).</summary>
    public Platform.Rendering.Color? Outline { get; init; }
    /// <summary>The size its letters are drawn at, in stage pixels, after any shrinking to fit (texts).</summary>
    public float FontSize { get; init; }
    /// <summary>The share of its own size a text that shrinks to fit its box is drawn at; 1 when it is not shrunk (texts).</summary>
    public float Shrunk { get; init; } = 1;
    /// <summary>How far the text is turned from upright: degrees clockwise on the stage, -180 to 180 (texts).</summary>
    public float Turn { get; init; }
    /// <summary>The four corners of a turned text's laid-out lines on the stage (top-left, top-right, bottom-right, bottom-left); none when it stands upright.</summary>
    public Vector2[]? Quad { get; init; }
    /// <summary>The object is a field a player types in (touchables).</summary>
    public bool Input { get; init; }
    /// <summary>The object is a button a player presses (touchables).</summary>
    public bool Button { get; init; }
    /// <summary>The object is the screen's close button (touchables).</summary>
    public bool Close { get; init; }
    /// <summary>The object draws a picture of its own or inside it (touchables).</summary>
    public bool ShowsPicture { get; init; }
    /// <summary>The rectangle of the object that holds it (its parent component or rectangle), or none at the root.</summary>
    public RectangleF? Parent { get; init; }
    /// <summary>The path of the list item (a card, a row) the object stands in, or none outside a list.</summary>
    public string? Item { get; init; }
    /// <summary>The rectangle of the list whose item the object stands in, or none outside a list.</summary>
    public RectangleF? List { get; init; }
    /// <summary>The rectangle of the list item the object stands in (items of one kind share a path), or none outside a list.</summary>
    public RectangleF? ItemBox { get; init; }
    /// <summary>The text is the hint an empty field to type in shows (texts).</summary>
    public bool Hint { get; init; }
    /// <summary>A line is drawn across the text's middle: a price struck through (texts).</summary>
    public bool Struck { get; init; }
    /// <summary>The object belongs to what stands below the screen (the HUD, the map's buttons, the loading tip), not to the screen.</summary>
    public bool Below { get; init; }
    /// <summary>What stands below the screen is drawn over it (a HUD left over a cutscene).</summary>
    public bool Above { get; init; }
    /// <summary>The object is of the top bar, which a popup's top-bar parameters show over it (lives, coins and stars).</summary>
    public bool TopBar { get; init; }

    /// <summary>The part of the object a player can see: its box inside its mask.</summary>
    public RectangleF Visible => Clip is { } clip ? RectangleF.Intersect(Box, clip) : Box;

    /// <summary>What a player sees of a picture's drawing: its opaque part inside its mask.</summary>
    public RectangleF Drawing => Opaque is { } opaque ? Clip is { } clip ? RectangleF.Intersect(opaque, clip) : opaque : Visible;

    public override string ToString() => $"{Kind} {Path}";
}
