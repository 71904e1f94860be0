namespace Platform.UI;

/// <summary>
/// A named set of pages of a component. Selecting a page lets the gears of the component's children apply
/// that page's values and raises <see cref="OnChanged"/>.
/// </summary>
public sealed class Controller
{
    readonly List<string> pages = [];
    int selectedIndex = -1;

    public string Name { get; }
    public GComponent? Parent { get; internal set; }
    public IReadOnlyList<string> Pages => pages;
    public int PageCount => pages.Count;
    public int PreviousIndex { get; private set; } = -1;
    public EventListener OnChanged { get; }

    public Controller(string name, IEnumerable<string> pageNames)
    {
        Name = name;
        pages.AddRange(pageNames);
        if (pages.Count > 0) selectedIndex = 0;
        OnChanged = new EventListener(null, "onChanged");
    }

    /// <summary>The selected page's index (−1 when there are no pages); out-of-range values are ignored.</summary>
    public int SelectedIndex
    {
        get => selectedIndex;
        set => Select(value, raise: true);
    }

    public string? SelectedPage
    {
        get => selectedIndex >= 0 ? pages[selectedIndex] : null;
        set { int i = pages.IndexOf(value ?? ""); if (i >= 0) SelectedIndex = i; }
    }

    /// <summary>Selects a page without raising <see cref="OnChanged"/>; gears still apply.</summary>
    public void SetSelectedIndex(int index) => Select(index, raise: false);

    public void SetSelectedPage(string name)
    {
        int i = pages.IndexOf(name);
        if (i >= 0) SetSelectedIndex(i);
    }

    public bool HasPage(string name) => pages.Contains(name);

    void Select(int index, bool raise)
    {
        if (index < 0 || index >= pages.Count || index == selectedIndex) return;
        PreviousIndex = selectedIndex;
        selectedIndex = index;
        Parent?.ControllerChanged(this);
        if (raise) OnChanged.Call(this);
    }
}
