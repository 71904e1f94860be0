/*
 * Checks garden decor on a loaded house map and, in a second class, the calendar board's tap. The
 * decor tests start a HouseMapRuntime, load the map, fetch a decor object by id and compare its
 * state after taps and after stretches of time passed by Run. Tests of skin bounces and overhead
 * tags build bare game objects in the same runtime instead of loading the map. The calendar tests
 * use a window kit with a fresh user and a fixed server time, so whether the bonus is due does not
 * depend on the clock.
 */
using System.Numerics;
using Platform;
using Platform.Physics;
using QDRuna.Home;

namespace Game.Tests.Home;

/// <summary>The House garden's behaving decor on the loaded map: the switch lamp, the name sign, the skin bounces and the draw-order tags.</summary>
public class DecorBehaviourTests
{
    /// <summary>
    /// The finished task handed to HouseMapRuntime that brings out the garden decor; without it the
    /// name sign is not shown.
    /// </summary>
    static readonly string[] GardenOpen = ["T_EntranceCleanPath"];

    static MapSwitchObject Lamp(HouseMapRuntime rt, float autoOff)
    {
        var lamp = Assert.IsType<MapSwitchObject>(rt.Load().GetMapEnviromentObject("EntranceLamppost"));
        // The time is set after the map has loaded, so it replaces whatever the loaded lamp had.
        lamp.autoOffTimeLength = autoOff;
        return lamp;
    }

    /// <summary>
    /// Seconds are turned into the nearest whole number of frames; rounding keeps a division that
    /// lands just under a whole number from losing a frame.
    /// </summary>
    static void Run(HouseMapRuntime rt, double seconds) => rt.Runtime.RunFrames((int)Math.Round(seconds / HouseMapRuntime.FrameStep), HouseMapRuntime.FrameStep);

    [Theory]
    [InlineData(3f, "OnToOff")]
    [InlineData(-1f, "OnStill")]
    public void A_tapped_lamp_goes_on_and_turns_itself_off_only_with_a_positive_time(float autoOff, string after)
    {
        using var rt = new HouseMapRuntime(GardenOpen);
        var lamp = Lamp(rt, autoOff);
        Assert.Equal("OffStill", lamp.CurrentSwitchAnim);
        lamp.OnClick();
        Assert.Equal("OffToOn", lamp.CurrentSwitchAnim);
        Run(rt, 0.5);
        Assert.Equal("OnStill", lamp.CurrentSwitchAnim);
        // This is 3.3 seconds after the tap and the lamp is still on, so its 3 seconds are not
        // counted from the tap. At 3.6 seconds it is turning off, or still on when the time is -1.
        Run(rt, 2.8);
        Assert.Equal("OnStill", lamp.CurrentSwitchAnim);
        Run(rt, 0.3);
        Assert.Equal(after, lamp.CurrentSwitchAnim);
        if (autoOff > 0)
        {
            Run(rt, 0.5);
            Assert.Equal("OffStill", lamp.CurrentSwitchAnim);
        }
    }

    [Fact]
    public void A_tap_during_a_transition_changes_nothing_and_strike_counts_as_off()
    {
        using var rt = new HouseMapRuntime(GardenOpen);
        var lamp = Lamp(rt, -1);
        lamp.OnClick();
        // The lamp is still in OffToOn, so this second tap neither reverses nor restarts it.
        lamp.OnClick();
        Assert.Equal("OffToOn", lamp.CurrentSwitchAnim);
        Run(rt, 0.5);
        lamp.OnClick();
        Assert.Equal("OnToOff", lamp.CurrentSwitchAnim);
        // The strike posture is played straight over a running OnToOff. The tap after it turns the
        // lamp on, as it does from a lamp that is off.
        lamp.PlaySwitchAnim(MapSwitchObject.StrikeAnimName);
        lamp.OnClick();
        Assert.Equal("OffToOn", lamp.CurrentSwitchAnim);
    }

    [Fact]
    public void The_sign_shows_the_owners_name_and_hides_it_while_it_swings()
    {
        using var rt = new HouseMapRuntime(GardenOpen);
        rt.User.SetObjectName("C1", "Marigold", false);
        var sign = Assert.IsType<MapSign>(rt.Load().GetMapEnviromentObject("EntranceNameSign"));
        Assert.True(sign.signText!.GameObject.ActiveSelf);
        Assert.Equal("Marigold", sign.signText.Text);

        sign.PlayAnim("swing", false, 0);
        Run(rt, 0.1);
        Assert.False(sign.signText.GameObject.ActiveSelf);
        // A second is enough for the swing, played without looping, to end and the name to come
        // back.
        Run(rt, 1);
        Assert.True(sign.signText.GameObject.ActiveSelf);

        // With the skin set to -1 the board has no skin to show, and the name goes with it.
        sign.SetSkin(-1);
        Assert.False(sign.signText.GameObject.ActiveSelf);
    }

    /// <summary>Before the path is cleaned the sign is not shown, and its name is not either: no name stands on the path without its board.</summary>
    [Fact]
    public void The_signs_name_waits_with_its_board_until_the_sign_is_shown()
    {
        using var rt = new HouseMapRuntime();
        rt.User.SetObjectName("C1", "Marigold", false);
        var sign = Assert.IsType<MapSign>(rt.Load().GetMapEnviromentObject("EntranceNameSign"));
        Assert.False(sign.CurrSkin is { ActiveSelf: true });
        Assert.False(sign.signText!.GameObject.ActiveSelf);
    }

    [Fact]
    public void During_a_visit_the_sign_shows_the_hosts_name_and_the_players_own_after_it()
    {
        using var rt = new HouseMapRuntime(GardenOpen);
        rt.User.SetObjectName("C1", "Marigold", false);
        var map = rt.Load();
        var sign = Assert.IsType<MapSign>(map.GetMapEnviromentObject("EntranceNameSign"));
        var host = rt.User.GenerateVisit(rt.User, "");
        host.SetObjectName("C1", "Rosalind", false);

        // Assigning the map's user is enough to change the text: nothing is reloaded and no frame
        // is run before the checks.
        map.User = host;
        Assert.Equal("Rosalind", sign.signText!.Text);
        map.User = rt.User;
        Assert.Equal("Marigold", sign.signText.Text);
    }

    [Fact]
    public void A_shake_asked_for_during_a_change_restores_the_resting_pose_first()
    {
        using var rt = new HouseMapRuntime();
        var holder = new GameObject("Skins");
        holder.Transform.LocalPosition = new Vector3(1, 2, 0);
        var anim = holder.AddComponent<MapSkinAnim>();
        anim.PlayAnim("change", false, 0);
        // The shake must interrupt the change midway, and the next check proves that the pose has
        // really moved off its rest by then.
        Run(rt, 0.1);
        Assert.NotEqual(new Vector3(1, 2, 0), holder.Transform.LocalPosition);
        anim.PlayAnim("shake", false, 0);
        // Checked before another frame runs: starting the shake puts the pose back at once.
        // Otherwise the shake would take the displaced pose as its rest and leave the holder
        // there.
        Assert.Equal(new Vector3(1, 2, 0), holder.Transform.LocalPosition);
        Assert.Equal("shake", anim.CurrAnimName);
        Run(rt, 0.6);
        Assert.Equal(new Vector3(1, 2, 0), holder.Transform.LocalPosition);
        Assert.Equal(Vector3.One, holder.Transform.LocalScale);
    }

    /// <summary>
    /// Gives the order lookup a position set by the test, independent of the object's own
    /// transform.
    /// </summary>
    sealed class Tagged : MapSortingOrderItem
    {
        public Vector3 At;
        public override Vector3 CheckPositon() => At;
    }

    [Fact]
    public void The_order_comes_from_the_tag_overhead_plus_the_offset_and_the_same_tag_gives_it_again()
    {
        using var rt = new HouseMapRuntime();
        var tag = new GameObject("roof_12");
        tag.Transform.Position = new Vector3(0, 403, 0);
        // The box is 8 high around y 403, so it spans 399 to 407, and it reaches 1 unit to either
        // side in x and z. The origin lies beneath it and x 5 does not.
        tag.AddComponent<BoxCollider>().Size = new Vector3(2, 8, 2);
        var item = new GameObject("Walker").AddComponent<Tagged>();
        item.orderOffset = 2;
        // 12 from the tag's name plus the offset of 2 gives 14. Away from the tag only the offset
        // remains, and returning gives 14 again.
        Assert.Equal(14, item.CurrOrder());
        item.At = new Vector3(5, 0, 0);
        Assert.Equal(2, item.CurrOrder());
        item.At = Vector3.Zero;
        Assert.Equal(14, item.CurrOrder());
    }

    /// <summary>
    /// A name without an underscore is read whole, a minus sign is kept, and text that is no number
    /// gives 0.
    /// </summary>
    [Theory]
    [InlineData("roof_12", 12)]
    [InlineData("EntranceGateBack_-3", -3)]
    [InlineData("7", 7)]
    [InlineData("roof_top", 0)]
    public void A_tag_name_gives_the_number_after_its_last_underscore(string name, int order)
        => Assert.Equal(order, MapSortingOrderItem.OrderOfTag(name));

    [Fact]
    public void A_character_behind_a_garden_decor_draws_behind_it_and_in_front_elsewhere()
    {
        using var rt = new HouseMapRuntime(GardenOpen);
        var map = rt.Load();
        var gate = map.GetMapEnviromentObject("EntranceGate")!;
        var walker = new GameObject("Walker").AddComponent<CharacterMovement>();
        walker.orderOffset = 5;
        walker.Transform.Position = gate.Transform.Position + new Vector3(0, 0.4f, 0);
        // Standing 0.4 above the gate's position counts as behind it: the offset of 5 is lowered
        // by 3 to 2. The same distance below leaves the plain 5.
        Assert.Equal(2, walker.CurrOrder());
        walker.Transform.Position = gate.Transform.Position - new Vector3(0, 0.4f, 0);
        Assert.Equal(5, walker.CurrOrder());
    }
}

/// <summary>The calendar board of the garden: a tap opens the sign-in calendar, claiming only when the bonus is due.</summary>
public sealed class CalendarBoardTests : IDisposable
{
    readonly Game.Tests.UI.Windows.WindowKit kit = new();
    readonly QDRuna.Data.UserModel user;

    /// <summary>
    /// The user is installed in the game manager, and the window package and bonus table are
    /// loaded, before a test taps the board, since the tap opens a window that draws on them.
    /// </summary>
    public CalendarBoardTests()
    {
        user = QDRuna.Data.UserModel.Create(true, null, QDRuna.Data.UserDataDeserializeType.Local);
        QDRuna.App.GameManager.Instance!.User = user;
        QDRuna.UI.FairyUIPackageManage.Instance!.LoadPackage(QDRuna.UI.PackageName.UI);
        QDRuna.Economy.KelDailyBonusConfig.Current.Init();
        MapObjectConfig.Current.Init(false);
        QDRuna.TimeManager.Instance!.SetServerTime(new DateTime(2025, 3, 1, 12, 0, 0, DateTimeKind.Unspecified));
        user.LevelStatus.Reset(10);
        user.LevelStatus.IsPass = true;
    }

    public void Dispose() => kit.Dispose();

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void A_tap_opens_the_calendar_which_claims_only_when_due(bool claimedToday, bool canClaim)
    {
        // Claiming beforehand uses up the day's bonus, so the window still opens but cannot claim.
        if (claimedToday) user.DailyBonus.Claim(null);
        var board = new GameObject("EntranceCalendarBoard").AddComponent<MapSpecialEnviromentObject>();
        board.winName = QDRuna.UI.WindowName.DailysignWindow;
        board.OnClick();
        // The window's state is read after the kit has settled, since the tap merely asks for the
        // window.
        kit.Settle();
        Assert.Equal(canClaim, QDRuna.Economy.DailysignWindow.Instance!.canClaim);
    }
}
