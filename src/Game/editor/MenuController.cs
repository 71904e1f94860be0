using Platform;

namespace LevelEditor;

/// <summary>
/// A scrolling menu of entries that are clicked and selected under one of four rules; listeners hear every click.
/// The entries come from names, ready entries and ready views set in the scene, laid out by the scroll helper.
/// </summary>
public sealed class MenuController : Behaviour
{
    public MenuItemView? commonMenuItemViewPerfab;
    public List<string> initCommonMenuItemNames = [];
    public List<MenuItem> initCommonMenuItems = [];
    public List<MenuItemView> initSpecialMenuItemViews = [];
    public MenuControllerSelectType initMenuControllerSelectType;
    public ScorllRectHelper? scorllRectHelper;
    MenuControllerSelectType _menuControllerSelectType;
    readonly List<MenuItemView> _currSelectItemViews = [];
    readonly List<MenuItemView> _menuItemViews = [];
    readonly HashSet<MenuControllerListener> _listeners = [];

    public MenuControllerSelectType selectType => _menuControllerSelectType;
    public IReadOnlyList<MenuItemView> selectedViews => _currSelectItemViews;
    public IReadOnlyList<MenuItemView> menuItemViews => _menuItemViews;

    protected override void Awake()
    {
        scorllRectHelper = GetComponent<ScorllRectHelper>();
        var items = MenuItem.CreateMenuItems(initCommonMenuItemNames);
        items.AddRange(initCommonMenuItems);
        var views = CreateCommonMenuItemViews(items);
        views.AddRange(initSpecialMenuItemViews);
        SetMenuItemViews(views, initMenuControllerSelectType, 1);
    }

    /// <summary>A copy of the template view per entry, at the origin, bound to the entry.</summary>
    public List<MenuItemView> CreateCommonMenuItemViews(IEnumerable<MenuItem>? items)
    {
        var views = new List<MenuItemView>();
        if (items == null || commonMenuItemViewPerfab == null) return views;
        foreach (var item in items)
        {
            var view = Instantiate(commonMenuItemViewPerfab);
            view.Transform.LocalPosition = System.Numerics.Vector3.Zero;
            view.Transform.LocalRotation = System.Numerics.Quaternion.Identity;
            view.SetMenuItem(item);
            view.DefaultInitTextHelper();
            views.Add(view);
        }
        return views;
    }

    /// <summary>Takes the views under a rule: the selections it allows are kept, their clicks reach this menu, and they are laid out.</summary>
    public void SetMenuItemViews(IEnumerable<MenuItemView> menuItemViews, MenuControllerSelectType menuControllerSelectType, int pageItemNum)
    {
        _menuControllerSelectType = menuControllerSelectType;
        _menuItemViews.Clear();
        _currSelectItemViews.Clear();
        foreach (var view in menuItemViews)
        {
            if (view.menuItem is { Selected: true } item) KeepOrDropSelection(view, item);
            if (view.menuItem is { } entry)
            {
                var target = view;
                entry.buttonClickedEvent.AddListener(() => OnMenuItemViewClick(target));
            }
            _menuItemViews.Add(view);
        }
        scorllRectHelper?.SetContent([.. _menuItemViews.Select(v => v.Transform)], pageItemNum, true);
        if (_menuControllerSelectType == MenuControllerSelectType.MustOne && _currSelectItemViews.Count == 0 && _menuItemViews.Count > 0)
            _menuItemViews[0].menuItem?.buttonClickedEvent.Invoke();
    }

    void KeepOrDropSelection(MenuItemView view, MenuItem item)
    {
        switch (_menuControllerSelectType)
        {
            case MenuControllerSelectType.OnlyOne or MenuControllerSelectType.MustOne when _currSelectItemViews.Count == 0:
            case MenuControllerSelectType.Multiple:
                _currSelectItemViews.Add(view);
                break;
            default:
                item.Selected = false;
                break;
        }
    }

    /// <summary>A click on an entry's view; false when the view is not this menu's, or is the selected one under MustOne.</summary>
    public bool OnMenuItemViewClick(MenuItemView view)
    {
        if (!_menuItemViews.Contains(view) || view.menuItem is not { } item) return false;
        if (_menuControllerSelectType == MenuControllerSelectType.MustOne && item.Selected) return false;
        if (_menuControllerSelectType != MenuControllerSelectType.None)
        {
            item.Selected = !item.Selected;
            if (_menuControllerSelectType == MenuControllerSelectType.Multiple) _currSelectItemViews.Remove(view);
            else
            {
                foreach (var old in _currSelectItemViews)
                    if (old.menuItem != null && old != view) old.menuItem.Selected = false;
                _currSelectItemViews.Clear();
            }
            if (item.Selected) _currSelectItemViews.Add(view);
        }
        foreach (var listener in _listeners.ToArray()) listener.OnMenuItemViewClick(this, view);
        return true;
    }

    public bool AddMenuControllerListener(MenuControllerListener listener) => _listeners.Add(listener);
}
