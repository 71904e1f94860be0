using System.Numerics;
using Platform;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Window;

/// <summary>
/// The mouse of a window test: it takes over the runtime's input and clicks toolkit objects at their middle, the
/// press and release arriving between two frames, so the toolkit's hit test decides what the click reaches.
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
}
