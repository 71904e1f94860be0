/*
 * Follows one lamp of the living room through taps, a renewed skin and a long press. Each test
 * builds its own runtime, loads the map through the Lamp helper and calls the lamp's input methods
 * directly, without running frames. The state is read from the light itself and, in the first
 * test, also from the stored preference.
 */
using Platform;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>The living room's lamp on the loaded House map: taps switch it, the preferences keep it, edit mode's long press puts it out.</summary>
public class MapLampTests
{
    static readonly string[] RoomOpen = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors"];

    static MapLampObject Lamp(HouseMapRuntime rt) => Assert.IsType<MapLampObject>(rt.Load().GetMapEnviromentObject("LivingRoomLamp"));

    /// <summary>
    /// Single fails unless the lamp holds exactly one light, so the answer cannot come from an
    /// arbitrary one of several.
    /// </summary>
    static bool Lit(MapLampObject lamp) => Assert.Single(lamp.mapLamps).IsLightOn;

    [Fact]
    public void A_lamp_tapped_twice_is_back_to_its_first_state_and_the_stored_value_follows_each_tap()
    {
        using var rt = new HouseMapRuntime(RoomOpen);
        var lamp = Lamp(rt);
        var prefs = Runtime.Current.Preferences;
        Assert.Equal("LivingRoomLamp_LightOn", lamp.lampLightOnSaveKey);
        Assert.True(lamp.IsActive());
        Assert.False(Lit(lamp));

        lamp.OnClick();
        Assert.True(Lit(lamp));
        // The default of -1 tells a missing key apart from a stored 0, which is the value for an
        // unlit lamp.
        Assert.Equal(1, prefs.GetInt(lamp.lampLightOnSaveKey, -1));
        lamp.OnClick();
        Assert.False(Lit(lamp));
        Assert.Equal(0, prefs.GetInt(lamp.lampLightOnSaveKey, -1));

        lamp.OnClick();
        lamp.SetSkin(lamp.CurrentSkinIndex);
        Assert.True(Lit(lamp), "wearing the look again reads the stored state");
    }

    [Theory]
    [InlineData(KelEnvStatus.Editer, false)]
    [InlineData(KelEnvStatus.Normal, true)]
    public void A_long_press_switches_the_lamp_off_only_in_edit_mode_and_the_tap_ending_it_is_swallowed(KelEnvStatus status, bool litAfter)
    {
        using var rt = new HouseMapRuntime(RoomOpen);
        var lamp = Lamp(rt);
        // The lamp starts dark, so this tap lights it and gives the long press something to switch
        // off.
        lamp.OnClick();
        var home = new GameObject("KelEnvController").AddComponent<KelEnvController>();
        home.Status = status;
        lamp.OnHoldPress(0.3f);
        Assert.Equal(litAfter, Lit(lamp));
        // A tap that counted would flip the light: from off to on in the edit case, from on to off
        // in the normal one. The same expected value before and after shows that it was swallowed
        // in both.
        lamp.OnClick();
        Assert.Equal(litAfter, Lit(lamp));
    }
}
