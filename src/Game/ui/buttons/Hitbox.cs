using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// An invisible graphic that only catches touches over its rectangle: a text graphic that never holds a letter,
/// so it adds nothing to draw.
/// </summary>
public sealed class Hitbox : Text
{
    protected override void Awake()
    {
        base.Awake();
        Value = "";
        RaycastTarget = true;
    }
}
