/*
 * Turns the command list that ImmediateGui rebuilds on each Tick into draw items. The ImmediateGui
 * constructor calls Create, which puts the component on an object of its own. Emit then only reads
 * the list and adds items in its order, so later commands come after earlier ones. For each
 * command Emit sets the clip, Draw adds the panel or texture, and DrawText lays the text over a
 * panel.
 */
using System.Numerics;
using Platform.Rendering;
using Platform.UI.Text;
using Platform.UI.Widgets;

namespace Platform.UI.Immediate;

/// <summary>
/// Draws the immediate GUI's commands of the frame for the UI overlay camera, above every other UI: boxes as dark
/// panels, buttons as grey panels that lighten under the pointer and darken while held, texts laid out by their
/// style, and tinted textures.
/// </summary>
internal sealed class ImmediateGuiRenderer : Renderer
{
    static readonly Color BoxColor = new(0, 0, 0, 0.6f);
    static readonly Color ButtonColor = new(0.3f, 0.3f, 0.3f, 0.85f);
    static readonly Color ButtonHoverColor = new(0.4f, 0.4f, 0.4f, 0.85f);
    static readonly Color ButtonHeldColor = new(0.2f, 0.2f, 0.2f, 0.85f);

    ImmediateGui? gui;

    public static ImmediateGuiRenderer Create(ImmediateGui gui)
    {
        UIOverlay.For(Runtime.Current);
        var go = new GameObject("Immediate GUI") { Layer = UIOverlay.Layer };
        DontDestroyOnLoad(go);
        var renderer = go.AddComponent<ImmediateGuiRenderer>();
        // The component exists before this assignment, so gui is null until here; Emit tests for
        // that.
        renderer.gui = gui;
        renderer.SortingLayerName = ImmediateGui.SortingLayer;
        renderer.SortingOrder = short.MaxValue;
        return renderer;
    }

    public override Bounds Bounds => UIOverlay.ScreenBounds(Runtime);

    internal override void Emit(DrawList list, in CameraView view)
    {
        var overlay = UIOverlay.For(Runtime);
        // Only the overlay camera's pass gets items; without this test the same commands would be
        // added for other cameras' passes too.
        if (gui == null || gui.Commands.Count == 0 || list.Passes[view.Pass].Camera != overlay.Camera) return;
        var localToWorld = Transform.LocalToWorldMatrix;
        var template = NewItem(DrawKind.Sprite, in view, in localToWorld);
        var context = new UIDrawContext(list, template, overlay.StageToWorld * view.LocalToSurface(Matrix4x4.Identity));
        foreach (var command in gui.Commands)
        {
            // A command wholly outside its clip is skipped, while one partly inside is cut by the
            // clip pushed next. Push and pop depend on the same value, which keeps the clip stack
            // balanced for the next command.
            if (command.Clip is { } clip && command.Rect.Intersect(clip).IsEmpty) continue;
            if (command.Clip is { } areaClip) context.PushClip(Matrix3x2.CreateTranslation(areaClip.X, areaClip.Y), areaClip.Width, areaClip.Height);
            Draw(context, command);
            if (command.Clip != null) context.PopClip();
        }
    }

    void Draw(UIDrawContext context, in GuiCommand command)
    {
        var r = command.Rect;
        // Scales the unit square, then moves it, so (1, 1) lands on (X + Width, Y + Height). A
        // Label matches no case below and gets text only.
        var unit = Matrix3x2.CreateScale(r.Width, r.Height) * Matrix3x2.CreateTranslation(r.X, r.Y);
        switch (command.Kind)
        {
            case GuiCommandKind.Texture:
                context.AddQuad(unit, command.Color, command.Texture, new Rect(0, 0, command.Texture!.Width, command.Texture.Height));
                return;
            case GuiCommandKind.Box:
                context.AddRectangle(unit, BoxColor * command.Color);
                break;
            case GuiCommandKind.Button:
                context.AddRectangle(unit, ButtonLook(command) * command.Color);
                break;
        }
        DrawText(context, command);
    }

    /// <summary>
    /// Hover is tested first, so a button whose pointer has moved away shows the plain colour even
    /// while the press is held.
    /// </summary>
    Color ButtonLook(in GuiCommand command)
        => !gui!.IsHovered(command) ? ButtonColor : gui.IsHeld ? ButtonHeldColor : ButtonHoverColor;

    static void DrawText(UIDrawContext context, in GuiCommand command)
    {
        if (command.Text.Length == 0 || command.Style is not { } style) return;
        var r = command.Rect;
        // Relies on TextAnchor counting three columns per row from the upper left: value 4 gives
        // column 1 and row 1, centred both ways.
        int column = (int)style.Alignment % 3, row = (int)style.Alignment / 3;
        var align = column switch { 1 => AlignType.Center, 2 => AlignType.Right, _ => AlignType.Left };
        var run = new StyledRun(command.Text, style.FontSize, style.TextColor * command.Color, style.Font);
        var layout = TextLayout.Layout([run], new TextLayoutOptions(r.Width, style.WordWrap, 0, 0, align));
        // A text 20 high in a rectangle 30 high starts 5 down when centred; a taller text gives a
        // negative offset and sticks out equally above and below.
        float y = row switch { 1 => (r.Height - layout.Height) / 2, 2 => r.Height - layout.Height, _ => 0 };
        foreach (var piece in layout.Pieces)
            context.AddText(Matrix3x2.CreateTranslation(r.X + piece.Position.X, r.Y + y + piece.Position.Y), piece.Text, piece.Size, piece.Font, piece.Color);
    }
}
