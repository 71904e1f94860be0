/*
 * Sets up a user's progress and booster stock, lets the booster bar draw itself from them, and
 * checks what each item shows and how presses and board taps change the booster in hand.
 * PassedUpTo and Own change only the user, so a test calls them first and bar.Init afterwards.
 * Item reaches the component that takes presses, and On reads whether a named child is switched
 * on. The bar keeps one ActiveProp for all its items, so a press on one item can cancel another's
 * booster.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level;

/// <summary>The engine-UI booster bar from its shipped template, and the start-prop picture addresses.</summary>
public sealed class LevelBottomBarTests : IDisposable
{
    const float Dt = 0.05f;
    readonly FrameworkRuntime fw = new();
    readonly UserModel user;
    readonly LevelBottomBar bar;

    public LevelBottomBarTests()
    {
        // The prop and language tables are filled and the user is in GameManager before the bar is
        // instantiated; one frame then runs before the test begins.
        PropConfig.Current.Init();
        LangConfig.Current.Init();
        user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        bar = AssetUtility.InstantiatePrefab("Level/LevelBottomBar")!.GetComponent<LevelBottomBar>()!;
        fw.Runtime.Step(Dt);
    }

    public void Dispose() => fw.Dispose();

    /// <summary>
    /// The status holds the level to be played next, so passing 40 levels puts the user at 41.
    /// </summary>
    void PassedUpTo(int level) => user.LevelStatus = new LevelStatus(user, level + 1, LevelGroupType.Main);

    /// <summary>
    /// Adds or removes just the difference, because a reset user may already hold some of the prop.
    /// An equal count changes nothing.
    /// </summary>
    void Own(PropsType prop, int count)
    {
        int have = user.GetProp(prop, true);
        if (have > count) user.ReduceProp(prop, have - count, TrackGotSource.Cheat);
        else if (have < count) user.AddProp(prop, count - have, TrackGotSource.Cheat);
    }

    LevelBottomBarItem Item(PropsType type) => bar.GetItem(type)!.GetComponent<LevelBottomBarItem>()!;

    bool On(PropsType type, string child) => bar.GetItem(type)!.Transform.Find(child)!.GameObject.ActiveSelf;

    /// <summary>
    /// After 40 levels the glove is open: 100 reads "99+", 99 reads as it is, and 0 gives the plus
    /// sign. After 20 it is locked: owning 1 shows the plain lock, and owning 3 shows the half lock
    /// with the part above the configured initial number.
    /// </summary>
    [Theory]
    [InlineData(40, 100, true, "99+", false, false)]
    [InlineData(40, 99, true, "99", false, false)]
    [InlineData(40, 0, false, "", false, false)]
    [InlineData(20, 1, false, "", true, false)]
    [InlineData(20, 3, false, "", false, true)]
    public void An_item_shows_its_count_up_to_99_plus_a_plus_sign_or_while_locked_a_lock_or_the_extra_count(int passed, int owned, bool count, string text, bool locked, bool half)
    {
        PassedUpTo(passed);
        Own(PropsType.Glove, owned);
        bar.Init();
        // The plus sign is expected exactly when count, lock and half lock are all off.
        Assert.Equal((count, !count && !locked && !half, locked, half), (On(PropsType.Glove, "numBg"), On(PropsType.Glove, "plusIcon"), On(PropsType.Glove, "LockedBG"), On(PropsType.Glove, "LockedHalfBG")));
        if (count) Assert.Equal(text, bar.GetItem(PropsType.Glove)!.Transform.Find("numBg/numText")!.GetComponent<Text>()!.Value);
        if (half) Assert.Equal((owned - PropConfig.Current.GetPropInitNum(PropsType.Glove)).ToString(), bar.GetItem(PropsType.Glove)!.Transform.Find("LockedHalfBG/extra")!.GetComponent<Text>()!.Value);
    }

    [Fact]
    public void A_press_puts_the_booster_in_hand_with_its_intro_and_any_press_while_one_is_in_hand_only_cancels()
    {
        PassedUpTo(40);
        Own(PropsType.Spoon, 2);
        Own(PropsType.Broom, 2);
        bar.Init();
        Item(PropsType.Spoon).OnCliked();
        Assert.Equal(PropsType.Spoon, bar.ActiveProp);
        Assert.True(bar.PropIntroBox!.ActiveSelf && bar.PropMask!.ActiveSelf);
        Assert.Equal(PropConfig.Current.GetPropItemByEnum(PropsType.Spoon)!.Name, bar.PropTitle!.Value);
        // Two brooms are owned, so the broom is not refused for lack of stock; the press is spent
        // on putting the spoon away.
        Item(PropsType.Broom).OnCliked();
        Assert.Equal(PropsType.None, bar.ActiveProp);
        Assert.False(bar.PropIntroBox.ActiveSelf || bar.PropMask.ActiveSelf);
    }

    [Fact]
    public void A_board_tap_with_the_glove_is_never_taken_and_a_tap_beside_the_board_cancels_a_spoon()
    {
        PassedUpTo(40);
        Own(PropsType.Glove, 1);
        Own(PropsType.Spoon, 1);
        bar.Init();
        Item(PropsType.Glove).OnCliked();
        // A false answer means the tap was not used up by the bar, and the glove stays in hand.
        Assert.False(bar.UsingProps(new QDRuna.Board.CellModel(0, 0, new QDRuna.Board.CellConfig()), 0, 0));
        Assert.Equal(PropsType.Glove, bar.ActiveProp);
        // The glove has to be put away first, or the press on the spoon would only cancel it.
        bar.CancelPropState();
        Item(PropsType.Spoon).OnCliked();
        // A null cell is a tap beside the board. The bar takes the tap and empties the hand, but
        // the spoon count stays at 1 because nothing was used.
        Assert.True(bar.UsingProps(null, -3, -3));
        Assert.Equal((PropsType.None, 1), (bar.ActiveProp, user.GetProp(PropsType.Spoon, true)));
    }

    [Theory]
    [InlineData(SDKItemID.StartProp_Stripe, "ui://UI/StartPropStripeH")]
    [InlineData(SDKItemID.StartProp_Square, "ui://UI/StartPropSquare")]
    [InlineData(SDKItemID.StartProp_ColorBomb, "ui://UI/StartPropColorBomb")]
    [InlineData(SDKItemID.StartProp_DoublePlane, "")]
    public void Start_prop_pictures_have_addresses_in_their_package_and_other_items_none(SDKItemID id, string address)
    {
        // The capture must be open before the lookup, as it counts the matching log lines: one for
        // the item that has no picture, none for the others.
        using var log = new LogCapture("下未找到道具");
        Assert.Equal(address, MyAssetsRuna.GetPropImageAddress(PackageName.UI, id));
        Assert.Equal(address == "" ? 1 : 0, log.Lines.Count);
    }
}
