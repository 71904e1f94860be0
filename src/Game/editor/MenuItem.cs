using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>One menu entry: its name, its click event and its selected flag, whose every write notifies the one change handler.</summary>
public sealed class MenuItem(string name)
{
    public string name = name;
    public UIEvent buttonClickedEvent = new();
    public Action<MenuItem>? meunItemChangedDelegate;
    bool _selected;

    public static List<MenuItem> CreateMenuItems(IEnumerable<string> names) => [.. names.Select(n => new MenuItem(n))];

    public bool Selected
    {
        get => _selected;
        set
        {
            _selected = value;
            InvokeMeunItemChangedDelegate();
        }
    }

    public void InvokeMeunItemChangedDelegate() => meunItemChangedDelegate?.Invoke(this);
}
