/*
 * Loads the House map afresh for each test, with enough tasks given for the living room to be
 * open, and checks two pieces of decor on it. The floor test plays a skin change and follows the
 * temporary floor object through showing, hiding and destruction by counting frames. The marker
 * test sends status and mail-box events and reads the marker right after each one, without running
 * a frame.
 */
using Platform;
using QDRuna;
using QDRuna.Home;
using QDRuna.Social;

namespace Game.Tests.Home;

/// <summary>The living room's floor change and the entrance's mail-box marker on the loaded House map.</summary>
public sealed class MapFloorAndMailTipTests : IDisposable
{
    /// <summary>
    /// These go to the runtime before the map loads; in a locked living room the floor object would
    /// not be found.
    /// </summary>
    static readonly string[] RoomOpen = ["T_EntranceCleanPath", "T_EntranceFixGate", "T_EntrancePaintGate", "T_EntranceMeettheNeighbors", "T_LivingRoomCleanFloor"];

    readonly HouseMapRuntime rt = new(RoomOpen);
    readonly MapManager map;

    public MapFloorAndMailTipTests() => map = rt.Load();

    public void Dispose() => rt.Dispose();

    [Fact]
    public void A_floor_change_shows_the_skin_three_floor_for_two_seconds_then_destroys_it_while_a_preview_shows_none()
    {
        var decor = Assert.IsType<MapFloorObject>(map.GetMapEnviromentObject("LivingRoomFloor"));
        var floor = decor.GetComponentInChildren<MapFloor>(true)!;
        // Runs before the real change, so the null cannot be left over from an earlier floor.
        decor.PlayChangeSkinAnim(false, -2, 0.5f);
        Assert.Null(floor.preSkin);

        decor.PlayChangeSkinAnim(false, 0, 0);
        var shown = floor.preSkin!;
        Assert.True(shown.ActiveSelf);
        Assert.Equal("Map/Decor/LivingRoomFloor/2", shown.GetComponentInChildren<Platform.Rendering.SpriteRenderer>()!.Sprite!.Name);
        Assert.Same(floor.preUpFloorParent, shown.Transform.Parent);

        // The floor is still up after 90 frames and hidden with its reference cleared after 120,
        // but the object itself is only required to be gone after 160. The local variable keeps it
        // reachable for that last check.
        rt.Runtime.RunFrames(90, HouseMapRuntime.FrameStep);
        Assert.True(shown.ActiveSelf);
        rt.Runtime.RunFrames(30, HouseMapRuntime.FrameStep);
        Assert.False(shown.ActiveSelf);
        Assert.Null(floor.preSkin);
        rt.Runtime.RunFrames(40, HouseMapRuntime.FrameStep);
        Assert.True(shown.IsDestroyed);
    }

    [Fact]
    public void The_mail_box_marker_hides_when_the_mail_box_opens_and_outside_the_normal_status()
    {
        var tips = map.GetComponentInChildren<MapMailBoxTips>()!;
        Assert.True(tips.Shown);
        EventManager.ExecuteEvent(KelEnvController.StatusUpdateEvent, KelEnvStatus.Normal);
        Assert.True(tips.Shown);
        EventManager.ExecuteEvent(KelEnvController.StatusUpdateEvent, KelEnvStatus.Editer);
        Assert.False(tips.Shown);

        // The edit status has already hidden the marker, so it is switched on by hand; otherwise
        // the last assertion would hold even if the mail-box event did nothing.
        tips._content!.SetActive(true);
        EventManager.ExecuteEvent(MailManager.MailBoxOpenEvent);
        Assert.False(tips.Shown);
    }
}
