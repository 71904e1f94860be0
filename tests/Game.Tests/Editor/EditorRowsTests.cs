/*
 * Covers the rows of the details panel, the layers panel and the menu controller that applies a
 * selection rule to a group of entries. Rows come from the fixture's factory and are filled
 * through SetView, with callbacks that write into lists, so a test can tell a reported change from
 * a value that was merely shown. The menu tests need no factory: Menu wires a controller, its
 * views and a counting listener, Click raises an entry's own event, and SelectedOf reads the state
 * back.
 */
using LevelEditor;
using Platform;
using Platform.UI.Widgets;

namespace Game.Tests.Editor;

/// <summary>The details rows, the layers panel and the editor's menus under their selection rules.</summary>
public sealed class EditorRowsTests : IDisposable
{
    readonly EditorFixture editor = new();

    public void Dispose() => editor.Dispose();

    [Fact]
    public void An_integer_input_reports_once_per_real_change_when_the_edit_ends_and_reads_letters_or_nothing_as_0()
    {
        var input = editor.Rows.CreateInputView(-1)!;
        var reported = new List<string>();
        input.SetView("ID", "7", true, reported.Add);
        Assert.Equal("7", input.inputField!.Value);
        Assert.Empty(reported);

        input.inputField.Value = "12";
        input.inputField.OnEndEdit.Invoke(input.inputField.Value);
        // Ending the edit again with the same text is no change, so "12" is reported once.
        input.inputField.OnEndEdit.Invoke(input.inputField.Value);
        Assert.Equal(["12"], reported);
        Assert.Equal(12, input.numberValue);

        input.SetInputValue("abc");
        // Both texts read as 0. The first is a change from 12 and is reported; the empty text then
        // finds 0 already there and reports nothing.
        input.SetInputValue("");
        Assert.Equal(["12", "0"], reported);
        Assert.Equal("0", input.inputField.Value);
    }

    [Fact]
    public void A_range_drop_down_lists_its_numbers_and_selects_by_position_without_telling_the_new_event()
    {
        var row = editor.Rows.CreateDropdownView(300)!;
        var picked = new List<int>();
        row.SetView("Colours", 1, 5, 2, picked.Add);
        Assert.Equal(["1", "2", "3", "4", "5"], row.dropdown!.Options.Select(o => o.Text));
        // The last number passed is a position counted from 0, not a value: position 2 in the
        // range 1 to 5 selects "3".
        Assert.Equal("3", row.dropdown.Options[row.dropdown.Value].Text);
        Assert.Empty(picked);
        Assert.Equal(300, ((RectTransform)row.Transform).SizeDelta.X);

        // A range whose start lies above its end gives an empty list instead of an error.
        row.SetView("Colours", 5, 1, 0);
        Assert.Empty(row.dropdown.Options);
    }

    [Fact]
    public void A_title_row_shows_its_name_between_dashes_and_hides_a_missing_icon_and_a_button_without_action_does_nothing()
    {
        var title = editor.Rows.CreatePropertyTitleView("Element", null, -1)!;
        Assert.Equal("----- Element -----", title.text!.Value);
        Assert.False(title.icon!.GameObject.ActiveSelf);

        var button = editor.Rows.CreateButtonView(-1)!;
        button.SetView("Undo", null);
        // The button was given a null action, so the press only has to pass without throwing.
        button.button!.OnClick.Invoke();
        int clicks = 0;
        button.SetView("Undo", () => clicks++);
        button.button.OnClick.Invoke();
        Assert.Equal(1, clicks);
    }

    /// <summary>
    /// Builds the panel with callbacks that log lines such as "eye Floor False", so a test can
    /// check who was told, in which order and with what value.
    /// </summary>
    PropertyLayersView Layers(string[] names, bool[] eyes, bool[] locks, List<string> heard)
        => editor.Rows.CreateLayersView(names, eyes, locks, (n, on) => heard.Add($"eye {n} {on}"), (n, on) => heard.Add($"lock {n} {on}"), -1)!;

    [Fact]
    public void The_layers_panel_shows_an_all_row_and_one_row_per_layer_and_hides_surplus_rows_when_set_again()
    {
        var heard = new List<string>();
        var view = Layers(["Element", "Floor", "Border"], [true, false, true], [false, false, false], heard);
        var items = view.items!;
        // Floor's eye is off, so the toggle for all of them is off too; it is on when each layer's
        // is, as the second SetView shows.
        Assert.False(view.toggleEyeAll!.IsOn);
        Assert.Equal(4, items.Children.Count(c => c.GameObject.ActiveSelf));
        // Four rows, ALL and three layers, take 40 units each; the whole view is 40 units taller
        // than its rows.
        Assert.Equal(160, items.SizeDelta.Y);
        Assert.Equal(200, ((RectTransform)view.Transform).SizeDelta.Y);
        Assert.Equal(["ALL", "Element", "Floor", "Border"], items.Children.Select(c => c.GameObject.Name));
        Assert.Empty(heard);

        // Going from three layers to one keeps the surplus rows as inactive children named "Item",
        // so rows must be counted by ActiveSelf and not by child count. Null callbacks are
        // accepted.
        view.SetView(["Element"], [true], [true], null, null);
        Assert.Equal(["ALL", "Element", "Item", "Item"], items.Children.Select(c => c.GameObject.Name));
        Assert.Equal(2, items.Children.Count(c => c.GameObject.ActiveSelf));
        Assert.True(view.toggleEyeAll!.IsOn && view.toggleLockAll!.IsOn);
    }

    [Fact]
    public void The_all_lock_tells_each_layer_whose_lock_changed_and_a_layer_toggle_tells_its_own_name()
    {
        var heard = new List<string>();
        var view = Layers(["Element", "Floor", "Border"], [true, true, true], [false, true, false], heard);
        view.toggleLockAll!.IsOn = true;
        // Floor was locked already, so nothing changes for it and it is not told.
        Assert.Equal(["lock Element True", "lock Border True"], heard);

        heard.Clear();
        // Child 0 is the ALL row, so layer rows start at 1 and child 2 is Floor.
        view.items!.GetChild(2).Children.First(c => c.GameObject.Name == "ToggleEye").GameObject.GetComponent<Toggle>()!.IsOn = false;
        Assert.Equal(["eye Floor False"], heard);
    }

    sealed class Listener : MenuControllerListener
    {
        public int clicks;
        public void OnMenuItemViewClick(MenuController menuController, MenuItemView menuItemView) => clicks++;
    }

    static MenuItemView View(string name, bool selected)
    {
        var view = new GameObject(name).AddComponent<MenuItemView>();
        view.SetMenuItem(new MenuItem(name) { Selected = selected });
        return view;
    }

    /// <summary>
    /// The listener joins before the views are set, so anything signalled during the setup would be
    /// counted as well.
    /// </summary>
    static (MenuController menu, MenuItemView[] views, Listener listener) Menu(MenuControllerSelectType type, params bool[] selected)
    {
        var menu = new GameObject("Menu").AddComponent<MenuController>();
        var views = selected.Select((s, i) => View("item" + i, s)).ToArray();
        var listener = new Listener();
        menu.AddMenuControllerListener(listener);
        menu.SetMenuItemViews(views, type, 1);
        return (menu, views, listener);
    }

    static bool[] SelectedOf(MenuItemView[] views) => [.. views.Select(v => v.menuItem!.Selected)];

    /// <summary>
    /// Raises the entry's own event, so the click reaches the controller through its subscription;
    /// tests that need the accepted or refused result call OnMenuItemViewClick directly.
    /// </summary>
    static void Click(MenuItemView view) => view.menuItem!.buttonClickedEvent.Invoke();

    [Fact]
    public void Only_one_moves_or_clears_the_selection_and_keeps_the_first_of_two_selected_entries()
    {
        var (menu, views, listener) = Menu(MenuControllerSelectType.OnlyOne, false, true, true);
        // Two entries came in selected; the rule keeps the first, at index 1, and clears the one
        // at index 2.
        Assert.Equal([false, true, false], SelectedOf(views));
        Click(views[0]);
        Assert.Equal([true, false, false], SelectedOf(views));
        // Clicking the selected entry clears it, which leaves nothing selected; MustOne refuses
        // that same click.
        Click(views[0]);
        Assert.Equal([false, false, false], SelectedOf(views));
        Assert.Equal(2, listener.clicks);
        Assert.Empty(menu.selectedViews);
    }

    [Fact]
    public void Must_one_selects_the_first_entry_and_refuses_a_click_on_the_selected_one()
    {
        var (menu, views, listener) = Menu(MenuControllerSelectType.MustOne, false, false);
        Assert.Equal([true, false], SelectedOf(views));
        Assert.False(menu.OnMenuItemViewClick(views[0]));
        Assert.Equal([true, false], SelectedOf(views));
        Click(views[1]);
        Assert.Equal([false, true], SelectedOf(views));
        // Two calls were made, one refused and one accepted, and the count is 2.
        Assert.Equal(2, listener.clicks);
    }

    [Fact]
    public void Multiple_toggles_entries_independently_and_a_foreign_view_is_refused()
    {
        var (menu, views, _) = Menu(MenuControllerSelectType.Multiple, true, false, false);
        Click(views[2]);
        Click(views[0]);
        Assert.Equal([false, false, true], SelectedOf(views));
        // This view was never handed to the menu, so the controller refuses it.
        Assert.False(menu.OnMenuItemViewClick(View("stranger", false)));
    }

    [Fact]
    public void The_style_components_keep_the_normal_sprite_and_text_when_the_selected_ones_are_missing()
    {
        // The item is selected, yet only the normal text and sprite are given below, so both
        // helpers have to fall back to them.
        var view = View("item", true);
        var text = view.GameObject.AddComponent<MenuItemViewTextHelper>();
        text.normalText = "Normal";
        text.text = new GameObject("label").AddComponent<Text>();
        var image = view.GameObject.AddComponent<MenuItemViewImageHelper>();
        image.normalSprite = Platform.Art.ArtLibrary.Current.Sprite("UI/White");
        image.image = new GameObject("picture").AddComponent<Image>();
        editor.Frames(1);
        Assert.Equal("Normal", text.text.Value);
        Assert.Same(image.normalSprite, image.image.Sprite);
    }
}
