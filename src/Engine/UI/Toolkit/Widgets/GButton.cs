using Platform.Rendering;

namespace Platform.UI;

/// <summary>Whether a tap only clicks a button, toggles it, or selects it within its group.</summary>
public enum ButtonMode { Common, Check, Radio }

/// <summary>
/// A component that is pressed: its "button" controller shows the pages "up", "down", "over" and "selectedOver"
/// (and "disabled"/"selectedDisabled" while grayed) when it has them; its "title" and "icon" children show its
/// title and icon. A tap plays its sound and, for a check button, toggles <see cref="Selected"/> before the click
/// handlers run (a radio button only selects). A related controller follows the selection of radio buttons.
/// </summary>
public class GButton : GComponent
{
    internal override bool TakesTouches => true;

    public const string Up = "up", Down = "down", Over = "over", SelectedOver = "selectedOver",
        Disabled = "disabled", SelectedDisabled = "selectedDisabled";

    readonly TitleParts parts;
    bool selected, pressed, hovered;

    public ButtonMode Mode { get; set; }
    /// <summary>The sound of a tap ("ui://" url or clip name); null uses the toolkit's default, empty is silent.</summary>
    public string? Sound { get; set; }
    public float SoundVolumeScale { get; set; } = 1;
    /// <summary>Whether a tap on a check or radio button changes its selection.</summary>
    public bool ChangeStateOnClick { get; set; } = true;
    /// <summary>A controller of the parent selected to <see cref="RelatedPageId"/> while this button is selected.</summary>
    public Controller? RelatedController { get; set; }
    public string? RelatedPageId { get; set; }
    /// <summary>Raised when a tap changes the selection.</summary>
    public EventListener OnChanged { get; }

    public GButton()
    {
        parts = new TitleParts(this);
        OnChanged = new EventListener(this, "onChanged");
    }

    public string Title { get => parts.Title; set => parts.Title = value; }
    public string Text { get => Title; set => Title = value; }
    public string Icon { get => parts.Icon; set => parts.Icon = value; }
    /// <summary>Shown in the title child instead of <see cref="Title"/> while selected (when not empty).</summary>
    public string SelectedTitle { get => parts.SelectedTitle; set => parts.SelectedTitle = value; }
    /// <summary>Shown in the icon child instead of <see cref="Icon"/> while selected (when not empty).</summary>
    public string SelectedIcon { get => parts.SelectedIcon; set => parts.SelectedIcon = value; }
    public Color TitleColor { get => parts.TitleColor; set => parts.TitleColor = value; }
    public float TitleFontSize { get => parts.TitleFontSize; set => parts.TitleFontSize = value; }
    internal GTextField? TitleField => parts.Field;

    internal override string? TextValue { get => Title; set => Title = value ?? ""; }
    internal override string? IconValue { get => Icon; set => Icon = value ?? ""; }
    internal override Color? ColorValue { get => TitleColor; set => TitleColor = value ?? Color.Black; }

    internal Controller? ButtonController => GetController("button");

    public bool Selected
    {
        get => selected;
        set
        {
            if (Mode == ButtonMode.Common || selected == value) return;
            selected = value;
            parts.Selected = value;
            ShowState();
            if (selected && RelatedController != null && RelatedPageId != null) RelatedController.SelectedPage = RelatedPageId;
        }
    }

    public override bool Grayed
    {
        get => base.Grayed;
        set { base.Grayed = value; ShowState(); }
    }

    /// <summary>Touchable and not grayed.</summary>
    public bool Enabled
    {
        get => Touchable && !Grayed;
        set { Grayed = !value; Touchable = value; }
    }

    /// <summary>Acts as if tapped: shows the pressed page briefly and, with <paramref name="clickCall"/>, runs the click as a tap would.</summary>
    public void FireClick(bool downEffect, bool clickCall = false)
    {
        if (downEffect)
        {
            pressed = true;
            ShowState();
            UIToolkit.Current.Timers.Add(0.1f, 1, EndFiredPress);
        }
        if (!clickCall) return;
        var context = new EventContext { Initiator = this, Input = new InputEvent { Position = LocalToGlobal(Size / 2) } };
        for (GObject? o = this; o != null && !context.PropagationStopped; o = o.Parent)
        {
            o.HandleClick(context);
            o.OnClick.Invoke(context);
        }
    }

    void EndFiredPress(object? _)
    {
        pressed = false;
        ShowState();
    }

    internal override void HandleClick(EventContext context)
    {
        var toolkit = UIToolkit.Current;
        toolkit.PlaySound(Sound ?? toolkit.Config.ButtonSound, SoundVolumeScale * toolkit.Config.ButtonSoundVolumeScale);
        if (!ChangeStateOnClick) return;
        if (Mode == ButtonMode.Check)
        {
            Selected = !selected;
            OnChanged.Call();
        }
        else if (Mode == ButtonMode.Radio && !selected)
        {
            Selected = true;
            OnChanged.Call();
        }
    }

    internal override void HandleTouchBegin() { pressed = true; ShowState(); }
    internal override void HandleTouchEnd() { pressed = false; ShowState(); }
    internal override void HandleRollOver(bool over) { hovered = over; ShowState(); }

    internal override void HandleControllerChanged(Controller controller)
    {
        base.HandleControllerChanged(controller);
        if (controller == RelatedController && Mode == ButtonMode.Radio) Selected = controller.SelectedPage == RelatedPageId;
    }

    /// <summary>Selects the page of the "button" controller that matches the state.</summary>
    void ShowState()
    {
        if (ButtonController is not { } c) return;
        string page = Grayed && c.HasPage(Disabled) ? (selected && c.HasPage(SelectedDisabled) ? SelectedDisabled : Disabled)
            : pressed || (selected && !hovered) ? Down
            : selected ? (c.HasPage(SelectedOver) ? SelectedOver : Down)
            : hovered && c.HasPage(Over) ? Over
            : Up;
        if (c.HasPage(page)) c.SelectedPage = page;
    }

    internal void PartsCreated()
    {
        parts.ReadFromChildren();
        ShowState();
    }
}
