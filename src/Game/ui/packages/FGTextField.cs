using Platform.UI;

namespace QDRuna.UI;

/// <summary>A found toolkit object taken as a text field; <see cref="fGText"/> is none when it is of another kind.</summary>
public sealed class FGTextField : FGObject
{
    public GTextField? fGText;

    public FGTextField(GObject? parent, GObject? target) : base(parent, target) => fGText = target as GTextField;
}
