/*
 * Tests the house list and its cards on small object trees built by hand and bound to the
 * fixture's model. List wires the list component to the model and to a controller, or to none,
 * before it binds; Card builds the named children that a card looks up. A house enters the list
 * once its key is taken, so the tests call GotHouseKey before binding. Results are read back as
 * item names, the focus index, the marks' active flags, the picture's colour and the bar's fill.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;

namespace Game.Tests.Activities.Decor;

/// <summary>The house list: which cards it holds and where it opens, and a card's marks and one-time progress animation.</summary>
public sealed class DecorHouseListTests : IDisposable
{
    readonly DecorFixture fx = new();

    TimeLimitedDecorActivityMultiHouseUI List(TimeLimitedDecorActivityController? controller)
    {
        var list = new GameObject("List").AddComponent<TimeLimitedDecorActivityMultiHouseUI>();
        list.HouseDataModel = fx.Houses;
        // Handing the lookup over as a delegate lets a test pass null for "no event running"; it
        // is set before BindData so that binding already works with it.
        list.FindController = () => controller;
        list.BindData();
        return list;
    }

    static TimeLimitedDecorActivityHouseItemUI Card()
    {
        var card = new GameObject("SceneItem");
        // These names are the contract with the card, which finds its parts by name. A renamed
        // child would go unnoticed here and surface as a missing part in the card.
        foreach (var name in new[] { "imageHouse", "failureMark", "completeMark", "newMark", "progress" })
            new GameObject(name).Transform.SetParent(card.Transform, false);
        card.Transform.Find("imageHouse")!.GameObject.AddComponent<Image>();
        var fill = new GameObject("fill");
        fill.Transform.SetParent(card.Transform.Find("progress")!, false);
        fill.AddComponent<Image>();
        // Added last, so the children exist by the time the card looks for them.
        return card.AddComponent<TimeLimitedDecorActivityHouseItemUI>();
    }

    /// <summary>
    /// Reads the mark's own active flag, so the state of the card above it does not matter.
    /// </summary>
    static bool Shown(TimeLimitedDecorActivityHouseItemUI card, string mark) => card.Transform.Find(mark)!.GameObject.ActiveSelf;

    [Fact]
    public void Without_a_keyed_house_only_the_coming_soon_card_is_listed_and_focused()
    {
        var list = List(fx.Controller());
        // The controller has put its house into the model, but without a key it is not listed; the
        // coming-soon card counts as an item.
        Assert.Equal(1, list.totalItemCount);
        Assert.Equal(TimeLimitedDecorActivityMultiHouseUI.ComingSoonItemName, list.GetItemName(0));
        Assert.Equal(0, list.GetDefaultFocusOnItemIndex());
    }

    [Fact]
    public void The_list_centres_on_the_running_event_s_house_else_on_the_house_visited_last()
    {
        var controller = fx.Controller("house2");
        fx.Houses.AddUnlockHouse("house1", 10);
        fx.Houses.GotHouseKey(fx.Houses.GetHouseInfo("house1"));
        fx.Houses.GotHouseKey(controller.GetDefaultHouseInfo());
        // Has to follow the two GotHouseKey calls, since taking a key makes that house the last
        // visited and would overwrite this.
        fx.Houses.lastVisitedHouseId = "house1";
        var list = List(controller);
        Assert.Equal(["house1", "house2"], list.HouseInfoList.Select(h => h.houseId));
        // The two rules disagree here: the event's house2 is at index 1 and the last visited
        // house1 at index 0. The running event wins, and without a controller the last visited
        // house decides.
        Assert.Equal(1, list.GetDefaultFocusOnItemIndex());
        Assert.Equal(0, List(null).GetDefaultFocusOnItemIndex());
    }

    [Fact]
    public void A_closed_event_s_unfinished_house_is_grey_with_the_failure_mark_and_is_not_entered()
    {
        var controller = fx.Controller();
        var house = controller.GetDefaultHouseInfo()!;
        fx.Houses.GotHouseKey(house);
        // Moving the clock alone is not enough: UpdatePeriod makes the controller take up the new
        // time, which closes the house.
        fx.Runtime.Clock.ServerTime = DecorFixture.Close + 1;
        controller.UpdatePeriod();
        var card = Card();
        card.BindData(house, controller);
        Assert.True(Shown(card, "failureMark"));
        Assert.False(Shown(card, "completeMark") || Shown(card, "newMark"));
        Assert.Equal(TimeLimitedDecorActivityHouseItemUI.Grey, card._imageHouse!.Color);
        Assert.False(house.isOpen || fx.Houses.CanEnterHouseScene(house.houseId));
    }

    [Fact]
    public void After_two_purchases_the_card_animates_its_bar_once_and_an_inactive_card_records_nothing()
    {
        var controller = fx.Controller();
        var house = controller.GetDefaultHouseInfo()!;
        fx.Houses.GotHouseKey(house);
        house.AddUnlockObj("clean");
        // Says that the bar last showed one of three objects. The two unlocked next make the card
        // start at 1/3 and run to 3/3.
        house.lastDisplayObjCount = 1;
        house.AddUnlockObj("sofa");
        house.AddUnlockObj("rug");
        var hidden = Card();
        hidden.GameObject.SetActive(false);
        hidden.BindData(house, controller);
        // An inactive card must leave the count alone; had it stored 3, the visible card below
        // would have nothing left to animate.
        Assert.Equal(1, house.lastDisplayObjCount);

        var card = Card();
        card.BindData(house, controller);
        Assert.True(card.IsAnimatingProgress);
        Assert.Equal(1f / 3, card._imageProgress!.FillAmount, 3);
        // Gives the animation at most 180 frames, three seconds, and stops as soon as it ends, so
        // a stuck animation fails the assertions instead of hanging the test.
        for (int i = 0; i < 180 && card.IsAnimatingProgress; i++) Runtime.Current.Step(1.0 / 60);
        Assert.Equal(1f, card._imageProgress.FillAmount, 3);
        Assert.Equal(3, house.lastDisplayObjCount);
        // The stored count now equals the unlocked count, so a second bind finds no new progress.
        card.BindData(house, controller);
        Assert.False(card.IsAnimatingProgress);
    }

    public void Dispose() => fx.Dispose();
}
