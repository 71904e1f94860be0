using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Layouts name a switch's on-look by its child "checkmark": this makes that child the toggle's graphic.</summary>
public static class ToggleCheckmark
{
    public const string ChildName = "checkmark";

    public static void Bind(Toggle? toggle)
    {
        if (toggle == null || toggle.Graphic != null || toggle.Transform.Find(ChildName)?.GetComponent<Image>() is not { } mark) return;
        toggle.Graphic = mark;
        mark.Enabled = toggle.IsOn;
    }
}
