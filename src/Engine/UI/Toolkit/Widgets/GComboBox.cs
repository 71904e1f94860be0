namespace Platform.UI;

/// <summary>
/// A button-like component that shows the chosen one of its <see cref="Items"/> in its "title" (and the matching
/// icon in its "icon"). A tap opens its drop-down (the <see cref="Dropdown"/> component, whose child "list" gets one
/// row per item, at most <see cref="VisibleItemCount"/> rows tall) as a popup below it; tapping a row chooses that
/// item, closes the popup and raises <see cref="OnChanged"/>. Setting <see cref="SelectedIndex"/> in code does not.
/// </summary>
public class GComboBox : GComponent
{
    internal override bool TakesTouches => true;

    readonly TitleParts parts;
    int selectedIndex = -1;
    GComponent? dropdown;
    bool warnedNoDropdown;

    public GComboBox()
    {
        parts = new TitleParts(this);
        OnChanged = new EventListener(this, "onChanged");
    }

    public List<string> Items { get; set; } = [];
    public List<string> Icons { get; set; } = [];
    /// <summary>A value per item (the item text when missing).</summary>
    public List<string> Values { get; set; } = [];
    public int VisibleItemCount { get; set; } = 10;
    /// <summary>The url of the drop-down component.</summary>
    public string DropdownUrl { get; set; } = "";
    public EventListener OnChanged { get; }

    public string Title { get => parts.Title; set => parts.Title = value; }
    public string Text { get => Title; set => Title = value; }
    public string Icon { get => parts.Icon; set => parts.Icon = value; }
    internal override string? TextValue { get => Title; set => Title = value ?? ""; }
    internal override string? IconValue { get => Icon; set => Icon = value ?? ""; }

    public int SelectedIndex
    {
        get => selectedIndex;
        set
        {
            selectedIndex = value >= 0 && value < Items.Count ? value : -1;
            Title = selectedIndex >= 0 ? Items[selectedIndex] : "";
            Icon = selectedIndex >= 0 && selectedIndex < Icons.Count ? Icons[selectedIndex] : "";
        }
    }

    /// <summary>The value of the chosen item; setting it chooses the first item with that value.</summary>
    public string? Value
    {
        get => selectedIndex < 0 ? null : ValueAt(selectedIndex);
        set => SelectedIndex = Enumerable.Range(0, Items.Count).FirstOrDefault(i => ValueAt(i) == value, -1);
    }

    string ValueAt(int index) => index < Values.Count ? Values[index] : Items[index];

    public bool IsDropdownShowing => dropdown?.Parent != null;

    internal override void HandleClick(EventContext context)
    {
        UIToolkit.Current.PlaySound(UIToolkit.Current.Config.ButtonSound, UIToolkit.Current.Config.ButtonSoundVolumeScale);
        if (IsDropdownShowing) Root?.HidePopup(dropdown);
        else ShowDropdown();
    }

    void ShowDropdown()
    {
        dropdown ??= CreateDropdown();
        if (dropdown?.GetChild("list") is not GList list || Root is not { } root) return;
        list.RemoveChildrenToPool();
        for (int i = 0; i < Items.Count; i++)
        {
            if (list.AddItemFromPool() is not { } row) continue;
            row.TextValue = Items[i];
            row.IconValue = i < Icons.Count ? Icons[i] : "";
        }
        list.SelectedIndex = selectedIndex;
        dropdown.Width = Width;
        float rowHeight = list.NumItems > 0 ? list.GetChildAt(0)!.Height + list.LineGap : 0;
        float listHeight = Math.Min(Items.Count, VisibleItemCount) * rowHeight - (Items.Count > 0 ? list.LineGap : 0);
        dropdown.Height += listHeight - list.Height;
        root.ShowPopup(dropdown, this);
    }

    GComponent? CreateDropdown()
    {
        if (UIPackage.CreateObjectFromURL(DropdownUrl) is GComponent made && made.GetChild("list") is GList list)
        {
            list.OnClickItem.Add(ItemClicked);
            list.AddRelation(RelationType.WidthWidth);
            list.AddRelation(RelationType.HeightHeight);
            return made;
        }
        if (!warnedNoDropdown) Log.Warning($"[UI] Combo box {Name}: the drop-down '{DropdownUrl}' is missing or has no child 'list'.");
        warnedNoDropdown = true;
        return null;
    }

    void ItemClicked(EventContext context)
    {
        if (dropdown?.GetChild("list") is not GList list || context.Data is not GObject row) return;
        int index = list.GetChildIndex(row);
        Root?.HidePopup(dropdown);
        if (index < 0 || index == selectedIndex) return;
        SelectedIndex = index;
        OnChanged.Call();
    }

    public override void Dispose()
    {
        dropdown?.Dispose();
        base.Dispose();
    }

    internal void PartsCreated() => parts.ReadFromChildren();
}
