/*
 * Checks when the markers over the decor show, which of their views they choose and what a tap on
 * them sends. Each test loads the House map and then adds a home controller, whose status puts the
 * markers in edit or visit mode. A marker is made to look at its state again through the static
 * event or a direct OnActiveChanged call, and Settle then runs frames before its visibility is
 * read.
 */
using Platform;
using QDRuna;
using QDRuna.Economy;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>The markers over the House's editable decor on the loaded map, in edit and visit mode.</summary>
public sealed class MapIndicatorTests : IDisposable
{
    static readonly string[] BuiltTasks =
        ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors", "T_LivingRoomCleanFloor", "T_LivingRoomFixSofa"];

    readonly HouseMapRuntime rt = new(BuiltTasks);
    readonly MapManager map;
    readonly KelEnvController home;

    public MapIndicatorTests()
    {
        map = rt.Load();
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Gives a marker's change of visibility 60 frames to complete, since Shown and the touch area
    /// are read as settled states.
    /// </summary>
    void Settle() => rt.Runtime.RunFrames(60, HouseMapRuntime.FrameStep);

    /// <summary>
    /// Looks the path up below the marker's content; a missing child fails the test here with a
    /// null reference.
    /// </summary>
    static GameObject View(MapIndicatorObject indicator, string path) => indicator.contentTF!.Find(path)!.GameObject;

    /// <summary>
    /// The scale is one plus the zoom fraction, so a zoom of 0.5 gives 1.5.
    /// </summary>
    [Theory]
    [InlineData(0f, 1f)]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1f, 2f)]
    public void The_marker_grows_from_one_to_two_with_the_camera_s_zoom_fraction(float zoom, float scale)
        => Assert.Equal(scale, MapIndicatorObject.ScaleAt(zoom), 5);

    [Fact]
    public void Edit_mode_shows_the_sofa_s_edit_label_with_the_notice_for_new_skins_and_a_tap_asks_for_its_skin_choice()
    {
        var sofa = map.Indicators["LivingRoomSofa"];
        var touchArea = sofa.GetComponent<Platform.Physics.Collider>()!;
        Assert.Contains("EntranceGate", map.Indicators.Keys);
        Settle();
        Assert.False(sofa.Shown);
        Assert.False(touchArea.Enabled, "a hidden marker takes the sofa's presses");
        // The status is set before the event goes out, so handlers that read it already see edit
        // mode.
        home.Status = KelEnvStatus.Editer;
        EventManager.ExecuteEvent(MapIndicatorObject.EditerActiveUpdateEvent, true);
        Settle();
        Assert.True(sofa.Shown);
        Assert.True(touchArea.Enabled);
        Assert.Equal(MapIndicatorObject.EditorView, sofa.ActiveView);
        Assert.True(View(sofa, "EditorView").ActiveSelf && View(sofa, "EditorView/icon").ActiveSelf);
        Assert.False(View(sofa, "EditorView/notice").ActiveSelf || View(sofa, "NoticeView").ActiveSelf);

        // Unlocking skin 3 gives the sofa something new to announce. The event makes the marker
        // choose again, and the notice replaces the icon in the same call, so no frames are
        // needed.
        rt.User.GetSkinStatus("LivingRoomSofa", true)!.UnlockSkin(3, TrackGotSource.none, true);
        EventManager.ExecuteEvent(MapIndicatorObject.EditerActiveUpdateEvent, true);
        Assert.True(View(sofa, "EditorView/notice").ActiveSelf);
        Assert.False(View(sofa, "EditorView/icon").ActiveSelf);

        var asked = new List<string>();
        // Joins the four arguments into one string, so a single comparison covers the whole
        // payload and also proves that the event came exactly once.
        void Ask(string id, SkinCustomizePanelEntry entry, int index, bool cancel) => asked.Add($"{id}|{entry}|{index}|{cancel}");
        EventManager.RegisterEvent<string, SkinCustomizePanelEntry, int, bool>(SkinCustomizePanel.UpdateEditerSkinEvent, Ask);
        sofa.OnClick();
        // The event registry is static, so a handler left in it would outlive this test.
        EventManager.UnregisterEvent<string, SkinCustomizePanelEntry, int, bool>(SkinCustomizePanel.UpdateEditerSkinEvent, Ask);
        Assert.Equal(["LivingRoomSofa|Edit|-1|True"], asked);
    }

    [Fact]
    public void A_marker_that_turns_inactive_while_shown_is_not_hidden_by_the_mode_ending()
    {
        var sofa = map.Indicators["LivingRoomSofa"];
        home.Status = KelEnvStatus.Editer;
        sofa.OnActiveChanged(true);
        Settle();
        Assert.True(sofa.Shown);
        // Taking the sofa's task back from finished to active makes the marker inactive while it
        // is still on screen. The following call with false then leaves it shown, even after the
        // frames in which it could have hidden.
        rt.User.GetTaskInfo("T_LivingRoomFixSofa").Status = QDRuna.Home.TaskStatus.Active;
        Assert.False(sofa.IsActive());
        sofa.OnActiveChanged(false);
        Settle();
        Assert.True(sofa.Shown);
    }

    [Fact]
    public void While_visiting_a_marker_without_a_skin_row_chooses_the_notice_and_shows_nothing()
    {
        // No skin row matches this name. The parent and the Content child are in place before the
        // component is added, so the indicator can find both when it starts.
        var stray = new GameObject("NoSuchDecor");
        stray.Transform.SetParent(map.Transform, false);
        new GameObject("Content").Transform.SetParent(stray.Transform, false);
        var indicator = stray.AddComponent<MapIndicatorObject>();
        home.Status = KelEnvStatus.Visit;
        indicator.OnActiveChanged(true);
        Settle();
        // Choosing a view and showing it are separate results: the notice is selected here
        // although the marker stays hidden.
        Assert.Equal(MapIndicatorObject.NoticeView, indicator.ActiveView);
        Assert.False(indicator.Shown);
    }
}
