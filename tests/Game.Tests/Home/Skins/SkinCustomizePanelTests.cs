/*
 * Runs the skin customise strip without a map and checks its scrolling, selection, prices,
 * purchases and closing. The constructor writes the fixed config tables and a template holding
 * only the strip; Open then writes the choices a test asks for, reloads SkinConfig and shows the
 * panel. Tests act through item clicks, MoveToIndex and OnClickConfirm, and read the result from
 * the panel, the player's record and the coins. Scrolling, hints and the closing animation need
 * frames, which Frames supplies.
 */
using System.Text.Json.Nodes;
using Game.Tests.App;
using Platform;
using Platform.Storage;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Home.Skins;

/// <summary>
/// The shipped skin customise strip over a lamp skin of a chosen number of choices (no map: only the strip and
/// the player's skin record act). Choice i costs 100·i coins; choice 0 is the free starting one.
/// </summary>
public sealed class SkinCustomizePanelTests : IDisposable
{
    const string Lamp = "Lamp";
    readonly ConfigRuntime rt = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    /// <summary>
    /// Collects the edit requests the strip sends, each flattened to one text, so a test can
    /// compare the arguments and the number of events at once.
    /// </summary>
    readonly List<string> closed = [];

    /// <summary>
    /// The skin and group tables are the same for all tests, so they are written once here. The
    /// table of choices depends on the test and is left to Open, which loads SkinConfig only after
    /// writing it.
    /// </summary>
    public SkinCustomizePanelTests()
    {
        rt.WriteTable("SkinConfig", """{"SkinConfig": {"Lamp": {"objs": ["LampObj"], "SkinInfoId": "LampSet", "intID": 9, "areaId": "Room"}}}""");
        rt.WriteTable("SkinGroupConfig", """{"SkinGroupConfig": {}}""");
        WriteStripTemplate();
        GameManager.Instance!.User = user;
        GameManager.Instance.viewAllSkins = true;
        EventManager.RegisterEvent<string, SkinCustomizePanelEntry, int, bool>(SkinCustomizePanel.UpdateEditerSkinEvent, OnEditRequest);
    }

    /// <summary>
    /// The handler is removed with the same argument types it was registered with, before the
    /// runtime is disposed.
    /// </summary>
    public void Dispose()
    {
        EventManager.UnregisterEvent<string, SkinCustomizePanelEntry, int, bool>(SkinCustomizePanel.UpdateEditerSkinEvent, OnEditRequest);
        rt.Dispose();
    }

    void OnEditRequest(string id, SkinCustomizePanelEntry entry, int index, bool allowCancel) => closed.Add($"{id}|{entry}|{index}|{allowCancel}");

    /// <summary>The strip of the shipped cutscene overlay, alone on a canvas of this runtime's content.</summary>
    void WriteStripTemplate()
    {
        // The overlay is read from the shipped content, while the reduced template goes to the
        // runtime's own content directory, so the shipped file stays untouched.
        var content = StoragePaths.FindContentDirectory()!;
        var overlay = JsonNode.Parse(File.ReadAllText(Path.Combine(content, "Templates", "Home", "UI-Overlay.json")))!;
        // A JsonNode can have only one parent, so the strip must be cloned before it is put into a
        // new tree; adding the original would throw.
        var strip = overlay["children"]!.AsArray().First(c => (string?)c!["name"] == "SkinCustomizePanel")!.DeepClone();
        var root = new JsonObject
        {
            ["name"] = "Overlay",
            ["rect"] = true,
            ["components"] = overlay["components"]!.DeepClone(),
            ["children"] = new JsonArray(strip),
        };
        var path = Path.Combine(rt.ContentDirectory, "Templates", "Home", "SkinStrip.json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, root.ToJsonString());
    }

    SkinStatus Status => user.GetSkinStatus(Lamp, true)!;

    SkinCustomizePanel Open(int choices, int worn = 0, int selectedIndex = -1, bool allowCancel = true)
    {
        // Builds one row per choice. Three choices, for example, cost 0, 100 and 200 coins, and
        // only row 0 is marked initFree.
        var rows = string.Join(",", Enumerable.Range(0, choices).Select(i =>
            $"\"LampSet_{i}\": {{\"id\": \"LampSet\", \"index\": {i}, \"coin\": {100 * i}, \"initFree\": {(i == 0 ? "true" : "false")}, \"cutscene\": [], \"location\": \"Room\"}}"));
        rt.WriteTable("SkinInfoConfig", $"{{\"SkinInfoConfig\": {{{rows}}}}}");
        // The table just written takes effect only when the config is loaded again, and this must
        // happen before Show reads the choices.
        SkinConfig.Current.Init(false);
        Status.CurrSkin = worn;
        // The prefab is created only when no strip exists yet, so a second Open in the same test
        // shows the same strip again with new arguments.
        if (SkinCustomizePanel.Current == null) AssetUtility.InstantiatePrefab("Home/SkinStrip");
        var panel = SkinCustomizePanel.Current!;
        panel.Show(Lamp, allowCancel, SkinCustomizePanelEntry.Edit, selectedIndex);
        Frames(2);
        return panel;
    }

    void Frames(int count) => rt.Runtime.RunFrames(count, 1.0 / 60);

    /// <summary>
    /// The view has room for 6.4 entries, so six fit and the seventh makes the strip scroll.
    /// </summary>
    [Theory]
    [InlineData(6, false)]
    [InlineData(7, true)]
    public void Only_more_than_six_choices_scroll_and_the_hints_follow_the_scroll(int choices, bool scrolls)
    {
        var panel = Open(choices);
        Assert.Equal(scrolls, panel.scrollRect!.Horizontal);
        // At the start only the right side can hide entries; after the move to the last choice the
        // hints swap sides.
        Assert.False(panel.ShowsLeftHint);
        Assert.Equal(scrolls, panel.ShowsRightHint);

        panel.MoveToIndex(choices - 1, true);
        Frames(2);
        Assert.Equal(scrolls, panel.ShowsLeftHint);
        Assert.False(panel.ShowsRightHint);
        Assert.Equal(choices, panel.items.Count(i => i.GameObject.ActiveSelf));
    }

    [Fact]
    public void Selecting_entry_eight_of_ten_scrolls_right_just_enough_to_show_it_and_the_frame_follows()
    {
        var panel = Open(10);
        Assert.Equal(0, panel.ScrollPosition, 3);
        Assert.True(panel.ShowsSelectedFrame);

        panel.items[8].OnClick();
        Assert.Equal(8, panel.SelectedIndex);
        // Of ten entries 6.4 are visible and 3.6 are hidden. Entry 8 ends at 9, so the view has to
        // start at 9 - 6.4 = 2.6, and 2.6 / 3.6 gives a position of about 0.72.
        Assert.Equal((8 - 6.4f + 1) / 3.6f, panel.ScrollPosition, 3);
        Assert.True(panel.items[8].IsSelected && !panel.items[0].IsSelected);
        Assert.True(panel.ShowsSelectedFrame);

        panel.MoveToIndex(0, true);
        Assert.False(panel.ShowsSelectedFrame, "the frame hides while its entry is scrolled out of view");

        // Entry 1 is already in view at the start, so selecting it must not move the strip, and
        // the frame returns.
        panel.items[1].OnClick();
        Assert.Equal(0, panel.ScrollPosition, 3);
        Assert.True(panel.ShowsSelectedFrame);
    }

    [Fact]
    public void A_single_choice_scrolls_to_the_end_without_dividing_by_zero()
    {
        var panel = Open(1);
        // With one entry the first is also the last and nothing is hidden, so a division by the
        // hidden width or by the count less one could give NaN or infinity.
        panel.MoveToIndex(0, true);
        Frames(1);
        Assert.True(float.IsFinite(panel.ScrollPosition));
        Assert.Equal(0, panel.SelectedIndex);
        Assert.True(panel.ShowsSelectedFrame && !panel.ShowsLeftHint && !panel.ShowsRightHint);
    }

    /// <summary>
    /// Of the four choices 0 to 3, a request for 3 beats the worn 2, and -1 falls back to the worn
    /// one. A worn 9 is not on offer, so the first is selected.
    /// </summary>
    [Theory]
    [InlineData(2, -1, 2)]
    [InlineData(2, 3, 3)]
    [InlineData(9, -1, 0)]
    public void The_requested_skin_is_preselected_else_the_worn_one_else_the_first(int worn, int requested, int expected)
    {
        var panel = Open(4, worn, requested);
        Assert.Equal(expected, panel.SelectedIndex);
        Assert.True(panel.items[expected].IsSelected);
        // preIndex holds the worn choice's position, and -1 when the worn skin is not among the
        // choices.
        Assert.Equal(worn < 4 ? worn : -1, panel.preIndex);
    }

    [Fact]
    public void Tapping_the_selected_entry_does_nothing_while_another_entry_loses_its_new_mark_and_shows_its_price()
    {
        Status.UnlockSkin(2, TrackGotSource.none, true);
        var panel = Open(4);
        Assert.True(panel.items[2].ShowsNew);

        panel.items[2].OnClick();
        Assert.Equal(2, panel.SelectedIndex);
        // Selecting the entry clears its new mark in the player's record, not only on the strip.
        Assert.False(Status.IsNewUnlockSkin(2));
        Assert.False(panel.ShowsOwned);
        Assert.Equal("200", panel._coinNum!.Value);

        Status.UnlockSkin(3, TrackGotSource.none, true);
        // Ownership is changed behind the panel's back; SetIndex then reads it again, even for the
        // entry already selected.
        Status.OwnSkins.Add(2);
        Assert.True(Status.IsNewUnlockSkin(3));
        panel.items[2].OnClick();
        Assert.Equal(2, panel.SelectedIndex);
        panel.SetIndex(2);
        Assert.True(panel.ShowsOwned);
    }

    [Fact]
    public void With_a_confirm_callback_confirming_only_reports_the_chosen_skin_index_and_closes_after_the_animation()
    {
        user.AddCash(1000, TrackGotSource.none);
        GameManager.Instance!.viewAllSkins = false;
        // With show-all off only skins 0, 1 and 3 are offered, so list position 2 holds skin 3.
        // This makes a mix-up of position and skin index visible.
        foreach (int skin in new[] { 0, 1, 3 }) Status.UnlockSkin(skin, TrackGotSource.none, false);
        var panel = Open(4, allowCancel: false);
        (int Index, bool AllowCancel)? reported = null;
        panel.confirmCallback = (index, allowCancel) => reported = (index, allowCancel);
        panel.items[2].OnClick();
        panel.OnClickConfirm();

        // The callback receives skin index 3, not position 2, together with the allowCancel value
        // given to Show.
        Assert.Equal((3, false), reported);
        // Skin 3 would cost 300 coins, but with a callback set nothing is paid and nothing is
        // owned.
        Assert.Equal(1000, user.Cash);
        Assert.False(Status.IsOwnSkin(3));
        // The callback serves one confirm only and is dropped before the strip has finished
        // closing.
        Assert.Null(panel.confirmCallback);
        Assert.True(panel.IsClosing && panel.IsShow);
        // A tap during the closing animation is ignored, so the selection stays at 2.
        panel.items[1].OnClick();
        Assert.Equal(2, panel.SelectedIndex);
        Frames(60);
        Assert.False(panel.IsShow);
        // Closing sends a single request with an empty id, entry None and index -1, which tells
        // listeners that nothing is being edited any more.
        Assert.Equal(["|None|-1|True"], closed);
    }

    [Fact]
    public void The_free_starting_skin_is_taken_once_then_a_priced_one_needs_the_coins()
    {
        // Wearing skin 1 makes taking the free skin 0 a real change of the record.
        var panel = Open(4, worn: 1);
        Assert.True(Status.IsInitFree());
        panel.items[0].OnClick();
        // The free skin is displayed like an owned one before it is taken, so no price shows.
        Assert.True(panel.ShowsOwned);
        panel.OnClickConfirm();
        Assert.True(Status.IsOwnSkin(0));
        Assert.Equal(0, Status.CurrSkin);
        Assert.False(Status.IsInitFree());
        Frames(60);

        panel = Open(4, worn: 0);
        panel.items[2].OnClick();
        panel.OnClickConfirm();
        // Without coins the confirm does nothing: the strip stays open, so the same panel can be
        // confirmed again once coins arrive.
        Assert.False(panel.IsClosing);
        Assert.False(Status.IsOwnSkin(2));
        Assert.Equal(0, Status.CurrSkin);

        user.AddCash(250, TrackGotSource.none);
        panel.OnClickConfirm();
        Assert.True(Status.IsOwnSkin(2));
        Assert.Equal(2, Status.CurrSkin);
        // The player had no coins before, so 250 added less the price of 200 leaves 50.
        Assert.Equal(50, user.Cash);
        Assert.True(panel.IsClosing);
    }

    [Fact]
    public void The_cutscene_events_scroll_the_strip_to_a_listed_skin_leave_it_for_an_unlisted_index_and_close_it()
    {
        var panel = Open(12);
        var scroll = new GameObject("Events").AddComponent<ProjectSkinCustomizePanelMoveToSkinEvent>();
        scroll.skinIndex = 11;
        scroll.Execute();
        Frames(2);
        float atEnd = panel.ScrollPosition;
        Assert.True(atEnd > 0.9f);
        // No choice has index 40, so the event must leave the scroll position exactly where the
        // last one put it.
        scroll.skinIndex = 40;
        scroll.Execute();
        Frames(2);
        Assert.Equal(atEnd, panel.ScrollPosition);
        scroll.GameObject.AddComponent<ProjectSkinCustomizePanelCloseEvent>().Execute();
        // At 60 frames a second this is one and a half seconds, time for the closing animation to
        // end.
        Frames(90);
        Assert.False(panel.IsShow);
    }

    /// <summary>The selected choice shows one frame, its own, and the strip stands inside the bar's rim.</summary>
    [Fact]
    public void The_selected_choice_shows_one_frame_and_the_strip_stands_inside_the_bar()
    {
        var panel = Open(3);
        var drawn = Game.Tests.Gallery.ScreenScan.Engine(panel.Transform);
        // Finds a drawn picture by the end of its path. Single makes the test fail when the
        // picture is missing or drawn twice.
        Game.Tests.Gallery.Drawn One(string end) => drawn.Single(d => d.Kind == Game.Tests.Gallery.DrawnKind.Picture && d.Path.EndsWith(end, StringComparison.Ordinal));
        // The strip has a selection frame of its own and so does each choice. Both are drawn for
        // choice 0, so they must coincide to within one unit to look like one frame.
        var frame = One("scroll/viewport/selected").Box;
        var own = One("itemsHolder/0/selected").Box;
        Assert.True(Math.Abs(frame.X - own.X) < 1 && Math.Abs(frame.Y - own.Y) < 1 && Math.Abs(frame.Width - own.Width) < 1 && Math.Abs(frame.Height - own.Height) < 1,
            $"the strip's selection frame {frame} stands beside the choice's own {own}");
        var inner = One("content/bar").Inner!.Value;
        // Covers every picture drawn inside a choice, not just its outline, so an icon or label
        // picture that spills onto the rim fails as well.
        foreach (var choice in drawn.Where(d => d.Kind == Game.Tests.Gallery.DrawnKind.Picture && d.Path.Contains("/itemsHolder/")))
            Assert.True(inner.Contains(choice.Box), $"{choice.Path} {choice.Box} runs onto the bar's rim {inner}");
    }
}
