/*
 * Drives KelEnvController's skin previews against a loaded House map and reads the outcome from
 * the decor, the recorded original skins and the ended counter. The constructor loads the map,
 * adds the controller and puts sofa and gate on skin 0, so each test starts from the same worn
 * looks. A test then starts a preview, runs frames through Wait and looks at the decor, because a
 * previewed skin appears only after a delay. The callback passed to StartPreviewSkins increments
 * ended, which shows whether and how often the caller was told.
 */
using Platform;
using QDRuna;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home;

/// <summary>Reward-skin previews on the loaded House map (sofa and gate built, bedroom still closed).</summary>
public sealed class SkinPreviewTests : IDisposable
{
    /// <summary>
    /// Handed to the runtime as the built tasks. The refusal test counts on LivingRoomSet being
    /// unbuilt, so a task that builds it must not be added here.
    /// </summary>
    static readonly string[] BuiltTasks =
        ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors", "T_LivingRoomCleanFloor", "T_LivingRoomFixSofa"];

    readonly HouseMapRuntime rt = new(BuiltTasks);
    readonly MapManager map;
    readonly KelEnvController home;
    int ended;

    /// <summary>
    /// The map must be loaded first, since Sofa and Gate are looked up in it. Setting CurrSkin only
    /// changes the record; RecoverSkin then dresses the decor in it, so the record has to be
    /// written before the call.
    /// </summary>
    public SkinPreviewTests()
    {
        map = rt.Load();
        home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        rt.User.GetSkinStatus("LivingRoomSofa", true)!.CurrSkin = 0;
        rt.User.GetSkinStatus("EntranceGate", true)!.CurrSkin = 0;
        Sofa.RecoverSkin();
        Gate.RecoverSkin();
    }

    public void Dispose() => rt.Dispose();

    MapEnviromentObject Sofa => map.GetMapEnviromentObject("LivingRoomSofa")!;
    MapEnviromentObject Gate => map.GetMapEnviromentObject("EntranceGate")!;

    /// <summary>
    /// The effect is looked for on the current skin's object, so a decor with no skin, no effect,
    /// or an effect that is disabled or deselected counts as not pulsing.
    /// </summary>
    static bool Pulsing(MapEnviromentObject decor) => decor.CurrSkin?.GetComponent<MapObjectSeletedEffect>() is { beSelected: true, Enabled: true };

    /// <summary>
    /// Rounds up to whole frames and adds one, so at least the asked time passes and the excess
    /// stays within about two frame steps.
    /// </summary>
    void Wait(double seconds) => rt.Runtime.RunFrames((int)Math.Ceiling(seconds / HouseMapRuntime.FrameStep) + 1, HouseMapRuntime.FrameStep);

    [Fact]
    public void Several_skins_show_after_half_a_second_under_the_pulse_and_the_end_puts_every_real_skin_back()
    {
        // Wearing 3 makes the three states distinct: 3 before the preview, 2 during it, and 3
        // again afterwards, not the 0 set by the constructor.
        rt.User.GetSkinStatus("LivingRoomSofa", true)!.CurrSkin = 3;
        Sofa.RecoverSkin();
        Assert.True(home.StartPreviewSkins(true, ["LivingRoomSofa_2", "EntranceGate_1", "EntranceGate_1"], () => ended++, "Christmas_3"));
        // The track text keeps the given order and the repeated gate, and joins id and index with
        // a dot.
        Assert.Equal("LivingRoomSofa.2;EntranceGate.1;EntranceGate.1", home.PreviewSkinTrackSkins);
        Assert.Equal(3, Sofa.CurrentSkinIndex);
        // The first 0.3 seconds fall short of the half-second delay, so the worn skin still
        // stands; the second wait passes it.
        Wait(0.3);
        Assert.Equal(3, Sofa.CurrentSkinIndex);
        Wait(0.3);
        Assert.Equal(2, Sofa.CurrentSkinIndex);
        Assert.Equal(1, Gate.CurrentSkinIndex);
        Assert.True(Pulsing(Sofa) && Pulsing(Gate));

        // Sending the event with false ends the preview at once: no frames run before the skins
        // are checked.
        EventManager.ExecuteEvent(SkinPreviewUI.ActiveUpdateEvent, false);
        Assert.Equal(3, Sofa.CurrentSkinIndex);
        Assert.Equal(0, Gate.CurrentSkinIndex);
        Assert.False(Pulsing(Sofa) || Pulsing(Gate));
        Assert.Equal(1, ended);
    }

    [Fact]
    public void Objects_given_by_id_skip_decor_missing_from_the_map_and_a_list_of_only_missing_ones_opens_nothing()
    {
        const string missing = "LivingRoomShelf";
        map.Environments.Remove(missing);
        Assert.True(home.StartPreviewSkins(false, [missing, "LivingRoomSofa"], null, "event"));
        // The track text still names the missing decor, while the record of original skins holds
        // only the sofa.
        Assert.Equal(missing + ";LivingRoomSofa", home.PreviewSkinTrackSkins);
        Assert.Equal([Sofa], home.PreviewOrigalSkins!.Keys);
        Wait(0.6);
        // A plain id carries no skin index, so the preview picks one itself: skin 1 here, while 0
        // is worn.
        Assert.Equal(1, Sofa.CurrentSkinIndex);

        Assert.False(home.StartPreviewSkins(false, [missing], null, "event"));
        // The refused start also leaves no trace of the sofa recorded by the preview before it.
        Assert.Empty(home.PreviewOrigalSkins!);
    }

    [Fact]
    public void Unbuilt_furniture_or_skins_on_another_map_refuse_the_preview_before_recording_anything()
    {
        // One unbuilt piece refuses the whole list, although the sofa beside it is built.
        Assert.False(home.StartPreviewSkins(true, ["LivingRoomSet_2", "LivingRoomSofa_1"], () => ended++, "event"));
        Assert.Empty(home.PreviewOrigalSkins!);

        rt.User.CurrentMap = MapType.Island;
        Assert.False(home.StartPreviewSkins(true, ["LivingRoomSofa_1"], () => ended++, "event"));
        Assert.Empty(home.PreviewOrigalSkins!);
        // Waiting past the delay proves that the refused starts left no skin change pending.
        Wait(0.6);
        Assert.Equal(0, Sofa.CurrentSkinIndex);
        Assert.Equal(0, ended);
    }
    [Fact]
    public void A_preview_whose_first_skin_stands_on_another_map_asks_to_travel_there_and_no_hands_back_to_the_caller()
    {
        // The travel question is an Alert under the Box holder, so a canvas and a popup manager
        // must exist before the preview is started.
        UIManager.Instance!.SetCanvas(GameObject.CreateUI("UI").AddComponent<Platform.UI.Widgets.Canvas>());
        GameObject.CreateUI(nameof(PopupPanelManager)).AddComponent<PopupPanelManager>();
        rt.User.CurrentMap = MapType.Island;

        Assert.False(home.StartPreviewSkins(true, ["LivingRoomSofa_1", "EntranceGate_1"], () => ended++, "event"));
        Wait(1.5);
        var alert = UIManager.Instance.GetHolderByType(UIHolderType.Box)!.GetComponentsInChildren<Alert>().Single();
        var lang = LangConfig.Current;
        Assert.Equal(string.Format(lang.GetLangByKey(KelEnvController.PreviewOtherMapKey), lang.GetLangByKey("Name.House")), alert.Info!.content);
        Assert.Empty(home.PreviewOrigalSkins!);

        // Answering no runs the caller's callback once, and the sofa keeps its worn skin.
        alert.onBtCancel();
        Assert.Equal(1, ended);
        Assert.Equal(0, Sofa.CurrentSkinIndex);
    }
    [Fact]
    public void Several_skins_bring_the_camera_to_the_first_object_s_marker_view()
    {
        var rig = new GameObject("MapCamera");
        var lens = new GameObject("Lens");
        lens.Transform.SetParent(rig.Transform, false);
        lens.AddComponent<Platform.Rendering.Camera>();
        var camera = home.mapCamera = map.mapCamera = rig.AddComponent<MapCamera>();
        Wait(0.1);
        var view = map.Indicators["LivingRoomSofa"].cameraViewPoint!.TargetView;
        // Makes sure the camera starts elsewhere; otherwise the equality at the end would hold
        // without any movement.
        Assert.NotEqual(view, camera.LocalPosition);

        Assert.True(home.StartPreviewSkins(true, ["LivingRoomSofa_2", "EntranceGate_1"], null, "event"));
        Wait(3);
        Assert.Equal(view, camera.LocalPosition);
    }

    [Theory]
    [InlineData(true, new[] { "LivingRoomSofa_2", "EntranceGate_1" }, "LivingRoomSofa", 2)]
    [InlineData(false, new[] { "EntranceGate", "LivingRoomSofa" }, "EntranceGate", 1)]
    public void The_preview_offers_the_first_skin_s_set_of_choices_with_the_one_it_shows(bool furniture, string[] skins, string set, int shown)
    {
        // Before a preview runs there is no shown choice, which is reported as -1.
        Assert.Equal(-1, home.PreviewedChoices().Shown);
        Assert.True(home.StartPreviewSkins(furniture, [.. skins], null, "event"));
        var (choices, at) = home.PreviewedChoices();
        Assert.All(choices, c => Assert.Equal(set, c.id));
        Assert.Equal(Enumerable.Range(0, choices.Count), choices.Select(c => c.index));
        // The second value is a position in the list, not a skin index, so the choice is fetched
        // through it before comparing.
        Assert.Equal(shown, choices[at].index);
    }
}
