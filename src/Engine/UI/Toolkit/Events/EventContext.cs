using System.Numerics;

namespace Platform.UI;

/// <summary>What a toolkit event carries: who raised it, where the touch began, the touch itself and a payload.</summary>
public sealed class EventContext
{
    /// <summary>The object whose listener is being called now (changes while the event bubbles).</summary>
    public GObject? Sender { get; internal set; }
    /// <summary>The object the event started on (the one under the finger), or null for the stage.</summary>
    public GObject? Initiator { get; internal set; }
    public string Type { get; internal set; } = "";
    public object? Data { get; internal set; }
    public InputEvent Input { get; internal set; } = new();

    internal bool PropagationStopped { get; private set; }
    public bool IsDefaultPrevented { get; private set; }

    /// <summary>Stops the event from bubbling to further ancestors.</summary>
    public void StopPropagation() => PropagationStopped = true;
    public void PreventDefault() => IsDefaultPrevented = true;
}

/// <summary>The touch or key behind an event. Positions are stage pixels with y down.</summary>
public sealed class InputEvent
{
    public Vector2 Position { get; internal set; }
    public int TouchId { get; internal set; }
    /// <summary>1 for a single click, 2 when it follows the previous click on the same object within 0.3 s.</summary>
    public int ClickCount { get; internal set; } = 1;
    public float X => Position.X;
    public float Y => Position.Y;
}
