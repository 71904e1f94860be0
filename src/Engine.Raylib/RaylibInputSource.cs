using System.Numerics;
using System.Text;
using Platform.Input;
using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>
/// The window's mouse and keyboard, with the pointer mapped from window pixels to surface pixels (y up). Mouse
/// buttons come from a per-event feed of the platform where there is one (the X server's raw events, the window's
/// messages), queued so that a click pressed and released between two frames still reads as a press in one frame
/// and a release in the next, at the position it was pressed; elsewhere from the buttons' state once a frame. Key
/// presses come from the window's queue as well as its state, so a key tapped between two frames is still reported.
/// </summary>
internal sealed class RaylibInputSource : IInputSource, IDisposable
{
    static readonly (Key Key, KeyboardKey Raylib)[] KeyMap = BuildKeyMap();
    static readonly Dictionary<KeyboardKey, Key> KeyOf = KeyMap.ToDictionary(k => k.Raylib, k => k.Key);
    readonly StringBuilder typed = new();
    readonly IButtonFeed feed = ButtonFeeds.Open();
    readonly ButtonTrack buttons = new();
    readonly List<ButtonEvent> arrived = [];

    float scale = 1, surfaceHeight;

    /// <summary>Window pixels are surface pixels times <paramref name="windowScale"/>; surface pixels count up from the bottom.</summary>
    public void MapToSurface(float windowScale, float height)
    {
        scale = windowScale;
        surfaceHeight = height;
    }

    public void Poll(ref InputSnapshot snapshot)
    {
        snapshot.PointerPosition = ToSurface(Raylib.GetMousePosition());
        snapshot.PrimaryButton = false;
        snapshot.SecondaryButton = false;
        ReadButtons(ref snapshot);
        snapshot.Wheel = Raylib.GetMouseWheelMove();
        foreach (var (key, rk) in KeyMap) snapshot.Keys[(int)key] = Raylib.IsKeyDown(rk);
        for (int k = Raylib.GetKeyPressed(); k != 0; k = Raylib.GetKeyPressed())
            if (KeyOf.TryGetValue((KeyboardKey)k, out var pressed)) snapshot.KeysPressed[(int)pressed] = true;
        typed.Clear();
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed()) typed.Append(char.ConvertFromUtf32(c));
        snapshot.TypedText = typed.ToString();
    }

    void ReadButtons(ref InputSnapshot snapshot)
    {
        feed.Drain(arrived);
        foreach (var change in arrived) buttons.Push(change with { Position = ToSurface(change.Position) });
        arrived.Clear();
        buttons.Apply(ref snapshot);
    }

    Vector2 ToSurface(Vector2 window) => new(window.X / scale, surfaceHeight - window.Y / scale);

    public void Dispose() => feed.Dispose();

    static (Key, KeyboardKey)[] BuildKeyMap()
    {
        var map = new List<(Key, KeyboardKey)>
        {
            (Key.Escape, KeyboardKey.Escape), (Key.Return, KeyboardKey.Enter), (Key.Space, KeyboardKey.Space),
            (Key.Backspace, KeyboardKey.Backspace), (Key.Tab, KeyboardKey.Tab), (Key.Delete, KeyboardKey.Delete),
            (Key.Left, KeyboardKey.Left), (Key.Right, KeyboardKey.Right), (Key.Up, KeyboardKey.Up), (Key.Down, KeyboardKey.Down),
            (Key.LeftShift, KeyboardKey.LeftShift), (Key.RightShift, KeyboardKey.RightShift),
            (Key.LeftControl, KeyboardKey.LeftControl), (Key.RightControl, KeyboardKey.RightControl),
            (Key.LeftAlt, KeyboardKey.LeftAlt), (Key.RightAlt, KeyboardKey.RightAlt),
        };
        for (int i = 0; i < 26; i++) map.Add((Key.A + i, KeyboardKey.A + i));
        for (int i = 0; i < 10; i++) map.Add((Key.Alpha0 + i, KeyboardKey.Zero + i));
        for (int i = 0; i < 12; i++) map.Add((Key.F1 + i, KeyboardKey.F1 + i));
        return [.. map];
    }
}
