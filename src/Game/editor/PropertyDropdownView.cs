/*
 * Fills a drop-down row with a label, options and a starting choice. The overloads for texts,
 * sprites and number ranges turn their input into options and end in the first SetView, which can
 * be called again to refill the row. The callback receives the position of the chosen option, not
 * its text.
 */
using System.Globalization;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>A details row with a drop-down of texts, sprites or a range of numbers; the event is attached after the initial choice.</summary>
public sealed class PropertyDropdownView : Behaviour
{
    public Dropdown? dropdown;
    public Text? text;

    protected override void Awake()
    {
        dropdown ??= PropertyRows.FirstDirectChild<Dropdown>(Transform);
        text ??= PropertyRows.FirstDirectChild<Text>(Transform);
    }

    public void SetView(string name, IEnumerable<DropdownOption> options, int index, Action<int>? onValueChanged = null)
    {
        if (text != null) text.Value = name;
        if (dropdown == null) return;
        // The old listeners go first, so that refilling the list cannot reach the callback of the
        // earlier content.
        dropdown.OnValueChanged.RemoveAllListeners();
        dropdown.ClearOptions();
        dropdown.AddOptions(options);
        dropdown.SetValueWithoutNotify(index);
        if (onValueChanged != null) dropdown.OnValueChanged.AddListener(onValueChanged);
    }

    public void SetView(string name, IEnumerable<string> texts, int index, Action<int>? onValueChanged = null)
        => SetView(name, texts.Select(t => new DropdownOption(t)), index, onValueChanged);

    public void SetView(string name, string[] texts, int index, Action<int>? onValueChanged = null)
        => SetView(name, (IEnumerable<string>)texts, index, onValueChanged);

    public void SetView(string name, IEnumerable<Sprite> sprites, int index, Action<int>? onValueChanged = null)
        => SetView(name, sprites.Select(s => new DropdownOption(s)), index, onValueChanged);

    /// <summary>The numbers from <paramref name="minValue"/> to <paramref name="maxValue"/>; <paramref name="index"/> is a position in that list.</summary>
    public void SetView(string name, int minValue, int maxValue, int index, Action<int>? onValueChanged = null)
    {
        // For 3 to 7 the list holds five numbers, and index 2 selects 5. A maximum below the
        // minimum gives an empty list, since the count passed to Range must not be negative.
        var numbers = maxValue < minValue ? [] : Enumerable.Range(minValue, maxValue - minValue + 1).Select(n => n.ToString(CultureInfo.InvariantCulture));
        SetView(name, numbers, index, onValueChanged);
    }
}
