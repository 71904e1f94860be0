using System.Numerics;
using Platform.Input;
using Platform.Rendering;
using Platform.UI.Text;

namespace Platform.UI;

/// <summary>
/// An editable text. A tap focuses it; typed characters are appended and Backspace removes the last one, each
/// change raising <see cref="OnChanged"/>; Return raises <see cref="OnSubmit"/>. While it is empty it shows its
/// prompt. Markup is never read from what the player types.
/// </summary>
public class GTextInput : GTextField
{
    internal override bool TakesTouches => Editable || base.TakesTouches;

    const float CaretBlink = 0.5f;

    /// <summary>What the empty field shows; a new prompt is laid out at once, as a new text is.</summary>
    public string PromptText { get => promptText; set { if (promptText == value) return; promptText = value; TextChanged(); } }
    string promptText = "";
    public Color PromptColor { get => promptColor; set { promptColor = value; TextChanged(); } }
    Color promptColor = new(0.6f, 0.6f, 0.6f);
    /// <summary>Most characters the field takes (0: no limit).</summary>
    public int MaxLength { get; set; }
    public bool Editable { get; set; } = true;
    /// <summary>Draws every character as <see cref="PasswordChar"/>; <see cref="GTextField.Text"/> keeps what was typed.</summary>
    public bool DisplayAsPassword { get => displayAsPassword; set { displayAsPassword = value; TextChanged(); } }
    bool displayAsPassword;
    public char PasswordChar { get; set; } = '*';
    public bool Focused { get; private set; }

    public EventListener OnChanged { get; }
    public EventListener OnFocusIn { get; }
    public EventListener OnFocusOut { get; }
    public EventListener OnSubmit { get; }

    public GTextInput()
    {
        Touchable = true;
        AutoSize = AutoSizeType.None;
        SingleLine = true;
        OnChanged = new(this, "onChanged");
        OnFocusIn = new(this, "onFocusIn");
        OnFocusOut = new(this, "onFocusOut");
        OnSubmit = new(this, "onSubmit");
    }

    protected override string DisplayText => Text.Length == 0 ? (Focused ? "" : PromptText)
        : displayAsPassword ? new string(PasswordChar, Text.Length) : Text;
    protected override bool DisplayUbb => false;
    protected override Color DisplayColor => Text.Length == 0 ? PromptColor : Color;

    public void RequestFocus() => UIToolkit.Current.Stage.Focus = this;

    internal void HandleFocusChanged(bool focused)
    {
        Focused = focused;
        TextChanged();
        (focused ? OnFocusIn : OnFocusOut).Call();
    }

    internal void ProcessKeys(InputState input)
    {
        if (!Editable || !OnStage) return;
        var typed = input.TypedText;
        var before = Text;
        var next = before;
        if (input.GetKeyDown(Key.Backspace) && next.Length > 0) next = next[..^1];
        foreach (var c in typed)
        {
            if (char.IsControl(c) || (MaxLength > 0 && next.Length >= MaxLength)) continue;
            next += c;
        }
        if (next != before)
        {
            Text = next;
            OnChanged.Call();
        }
        if (input.GetKeyDown(Key.Return)) OnSubmit.Call();
    }

    internal override void DrawExtras(UIDrawContext context, in Matrix3x2 toSpace, float alpha)
    {
        if (!Focused || (int)(UIToolkit.Current.Runtime.Time.UnscaledTime / CaretBlink) % 2 == 1) return;
        var l = EnsureLayout();
        var offset = BlockOffset(l);
        float x = Text.Length > 0 && l.Pieces.Count > 0
            ? l.Pieces[^1].Position.X + l.Pieces[^1].Width
            : Align switch { AlignType.Center => Width / 2, AlignType.Right => Width, _ => 0 };
        float lineHeight = l.Lines.Count > 0 ? l.Lines[^1].Height : FontSize;
        float y = l.Lines.Count > 0 ? l.Lines[^1].Y : 0;
        var caret = Matrix3x2.CreateScale(2, lineHeight) * Matrix3x2.CreateTranslation(offset.X + x + 1, offset.Y + y) * toSpace;
        context.AddRectangle(caret, Color with { A = Color.A * alpha });
    }
}
