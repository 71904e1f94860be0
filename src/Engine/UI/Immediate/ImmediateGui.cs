using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Rendering;

namespace Platform.UI.Immediate;

/// <summary>
/// The immediate-mode GUI of one runtime. After LateUpdate it calls <see cref="IImmediateGui.OnGUI"/> on every
/// enabled implementation on an active object; the calls describe this frame's labels, buttons, boxes and textures
/// in screen pixels with y down from the top-left, offset and clipped by the areas they are in. The frame's
/// <see cref="Commands"/> are drawn above all other UI (sorting layer "UILoading"). A button answers true in the frame
/// the primary button is released over it, when the press began over it too.
/// </summary>
public sealed class ImmediateGui : IFrameSystem
{
    public const string SortingLayer = "UILoading";

    static readonly ConditionalWeakTable<Runtime, ImmediateGui> all = new();

    readonly Runtime runtime;
    readonly List<GuiCommand> commands = [];
    /// <summary>The open areas: each one's rectangle on screen and its clip (within the areas around it).</summary>
    readonly Stack<(Rect Area, Rect Clip)> areas = new();
    Vector2? pressPoint;

    /// <summary>Multiplies the colour of everything drawn after it is set, within this frame (white at the start of each frame).</summary>
    public Color Color { get; set; } = Color.White;
    public IReadOnlyList<GuiCommand> Commands => commands;

    ImmediateGui(Runtime runtime)
    {
        this.runtime = runtime;
        ImmediateGuiRenderer.Create(this);
        runtime.AddLateSystem(this);
    }

    public static ImmediateGui For(Runtime runtime) => all.GetValue(runtime, r => new ImmediateGui(r));

    /// <summary>The pointer in screen pixels with y down.</summary>
    Vector2 Pointer => new(runtime.Input.MousePosition.X, runtime.Screen.Height - runtime.Input.MousePosition.Y);

    public void Tick(TimeState time)
    {
        commands.Clear();
        areas.Clear();
        Color = Color.White;
        if (runtime.Input.GetMouseButtonDown(0)) pressPoint = Pointer;
        foreach (var gui in GameObject.FindObjectsOfType<IImmediateGui>())
        {
            try { gui.OnGUI(this); }
            catch (Exception e) { Log.Error($"[UI] OnGUI failed: {e}"); }
            if (areas.Count == 0) continue;
            Log.Warning($"[UI] {gui.GetType().Name}.OnGUI left {areas.Count} area(s) open; they are closed.");
            areas.Clear();
        }
        if (!runtime.Input.GetMouseButton(0)) pressPoint = null;
    }

    /// <summary>Starts an area: the rectangles that follow are relative to its top-left and clipped to it.</summary>
    public void BeginArea(Rect rect)
    {
        var area = Place(rect);
        areas.Push((area, areas.Count > 0 ? area.Intersect(areas.Peek().Clip) : area));
    }

    public void EndArea()
    {
        if (areas.Count == 0) Log.Warning("[UI] EndArea without a matching BeginArea.");
        else areas.Pop();
    }

    public void Label(Rect rect, string text, GuiStyle? style = null)
        => Add(GuiCommandKind.Label, rect, text, style ?? GuiStyle.DefaultLabel, null, Color.White);

    public void Box(Rect rect, string text = "", GuiStyle? style = null)
        => Add(GuiCommandKind.Box, rect, text, style ?? GuiStyle.DefaultBox, null, Color.White);

    /// <summary>Draws a button; answers true in the frame it is clicked.</summary>
    public bool Button(Rect rect, string text, GuiStyle? style = null)
    {
        var placed = Add(GuiCommandKind.Button, rect, text, style ?? GuiStyle.DefaultButton, null, Color.White);
        return runtime.Input.GetMouseButtonUp(0) && pressPoint is { } press && IsOver(placed, press) && IsOver(placed, Pointer);
    }

    /// <summary>Draws a texture stretched over a rectangle, tinted (and by <see cref="Color"/>).</summary>
    public void DrawTexture(Rect rect, Texture texture, Color? tint = null)
        => Add(GuiCommandKind.Texture, rect, "", null, texture, tint ?? Color.White);

    /// <summary>Whether a button in a rectangle is under the pointer (for a pressed look).</summary>
    internal bool IsHovered(in GuiCommand command) => IsOver(command, Pointer);

    internal bool IsHeld => runtime.Input.GetMouseButton(0) && pressPoint != null;

    static bool IsOver(in GuiCommand command, Vector2 point)
        => command.Rect.Contains(point) && (command.Clip is not { } clip || clip.Contains(point));

    GuiCommand Add(GuiCommandKind kind, Rect rect, string text, GuiStyle? style, Texture? texture, Color tint)
    {
        var command = new GuiCommand(kind, Place(rect), text ?? "", style, texture, tint * Color, areas.Count > 0 ? areas.Peek().Clip : null);
        commands.Add(command);
        return command;
    }

    /// <summary>A rectangle moved from the current area's top-left to the screen.</summary>
    Rect Place(Rect rect)
    {
        if (areas.Count == 0) return rect;
        var area = areas.Peek().Area;
        return rect with { X = rect.X + area.X, Y = rect.Y + area.Y };
    }
}
