namespace LevelEditor;

/// <summary>Hears every click on a menu's entries.</summary>
public interface MenuControllerListener
{
    void OnMenuItemViewClick(MenuController menuController, MenuItemView menuItemView);
}
