using Platform.Rendering;

namespace Platform.UI.Widgets;

/// <summary>One choice of a <see cref="Dropdown"/>: a text, a sprite, or both.</summary>
public sealed class DropdownOption
{
    public string Text { get; set; } = "";
    public Sprite? Image { get; set; }

    public DropdownOption() { }
    public DropdownOption(string text) => Text = text;
    public DropdownOption(Sprite image) => Image = image;
    public DropdownOption(string text, Sprite? image) { Text = text; Image = image; }
}
