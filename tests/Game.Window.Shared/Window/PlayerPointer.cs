using System.Numerics;
using Platform;
using Platform.Input;
using Platform.UI;
using Platform.UI.Widgets;

namespace Game.Tests.Window;

/// <summary>
/// The mouse and keyboard of a window test: it takes over the runtime's input and clicks toolkit objects and
/// engine-UI rectangles at their middle, the press and release arriving between two frames, so the hit test decides
/// what the click reaches; keys are tapped the same way.
/// </summary>
sealed class PlayerPointer
{
    readonly ScriptedInput input = new();
    readonly Runtime runtime;

    public PlayerPointer(Runtime runtime)
    {
        this.runtime = runtime;
        runtime.Input.Source = input;
    }

    public void Click(GObject target)
    {
        var middle = target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));
        input.PointerPosition = new Vector2(middle.X, runtime.Screen.Height - middle.Y);
        input.TapPrimary();
    }

    /// <summary>A click over the middle of an engine-UI rectangle of an overlay canvas.</summary>
    public void Click(RectTransform target)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        target.GetWorldCorners(corners);
        input.PointerPosition = RectTransformUtility.WorldToScreenPoint(null, (corners[0] + corners[2]) / 2);
        input.TapPrimary();
    }

    public void TapKey(Key key) => input.TapKey(key);
}
