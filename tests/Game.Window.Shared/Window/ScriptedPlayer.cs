using System.Numerics;
using Platform;
using Platform.Input;
using Platform.UI;

namespace Game.Tests.Window;

/// <summary>
/// A scripted player of a test scene: each frame <see cref="Play"/> decides its press, which reaches the toolkit's hit
/// test through the runtime's input source, as the mouse does; a press lasts one frame.
/// </summary>
internal abstract class ScriptedPlayer : Behaviour
{
    public readonly ScriptedInput input = new();
    bool attached;

    protected override void Update()
    {
        if (!attached) Runtime.Input.Source = input;
        attached = true;
        input.PrimaryButton = false;
        Play();
    }

    protected abstract void Play();

    /// <summary>Presses the middle of a toolkit object.</summary>
    protected void Tap(GObject target)
    {
        var point = target.LocalToGlobal(new Vector2(target.Width / 2, target.Height / 2));
        Press(new Vector2(point.X, Runtime.Screen.Height - point.Y));
    }

    /// <summary>Presses a point of the screen (from its bottom left).</summary>
    protected void Press(Vector2 point)
    {
        input.PointerPosition = point;
        input.PrimaryButton = true;
    }
}
