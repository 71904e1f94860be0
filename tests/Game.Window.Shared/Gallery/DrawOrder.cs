using Platform;
using Platform.Rendering;
using Platform.UI;
using Platform.UI.Widgets;

namespace Game.Tests.Gallery;

/// <summary>
/// Whether one object is drawn over another in the last frame drawn, read from the frame's own draw list: the
/// renderer sorts by camera and queue before sorting layer and order, so a canvas of the engine UI drawn by a later
/// camera stands over the toolkit's windows whatever its sorting order says.
/// </summary>
internal static class DrawOrder
{
    /// <summary>The object that draws the toolkit's root: its items carry the sorting order of their top-level object.</summary>
    const string ToolkitStage = "Stage";

    /// <summary>
    /// Whether what <paramref name="below"/> draws comes after everything the screen draws, where one of the two is
    /// engine UI; none when both are the toolkit's (whose top-level objects keep their own order) or either drew nothing.
    /// </summary>
    public static bool? Over(GObject below, ScreenParts screen) => screen.Engine.Count == 0 ? null : Compare(LastOf(below), LastOf(screen));

    /// <inheritdoc cref="Over(GObject, ScreenParts)"/>
    public static bool? Over(GameObject below, ScreenParts screen) => Compare(LastOf(below), LastOf(screen));

    static bool? Compare(int below, int screen) => below < 0 || screen < 0 ? null : below > screen;

    static int LastOf(ScreenParts screen)
        => screen.Toolkit.Where(t => t != GRoot.Inst.ModalLayer).Select(LastOf).Concat(screen.Engine.Select(LastOf)).DefaultIfEmpty(-1).Max();

    /// <summary>The last item the toolkit drew for the top-level object holding <paramref name="target"/>, or -1.</summary>
    static int LastOf(GObject target)
    {
        var top = target;
        while (top.Parent is { } parent && parent != GRoot.Inst) top = parent;
        var frame = Runtime.Current.Rendering.LastFrame;
        for (int i = frame.Count - 1; i >= 0; i--)
            if (frame[i].Owner is { } owner and not Canvas && owner.GameObject.Name == ToolkitStage && frame[i].Order == top.SortingOrder) return i;
        return -1;
    }

    /// <summary>The last item drawn by the canvas that sorts <paramref name="target"/>, or -1.</summary>
    static int LastOf(GameObject target)
    {
        var canvas = target.GetComponentInParent<Canvas>();
        while (canvas is { OverrideSorting: false, IsRootCanvas: false }) canvas = canvas.Transform.Parent?.GameObject.GetComponentInParent<Canvas>();
        if (canvas == null) return -1;
        var frame = Runtime.Current.Rendering.LastFrame;
        for (int i = frame.Count - 1; i >= 0; i--)
            if (ReferenceEquals(frame[i].Owner, canvas)) return i;
        return -1;
    }
}
