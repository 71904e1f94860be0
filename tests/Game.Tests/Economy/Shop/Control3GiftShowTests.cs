/*
 * Checks which gift tag Control3GiftShow displays for a row of packs. Tags builds the group with
 * one tag per pack id, ShopFixture supplies the user and the purchases, and Shown reads the id of
 * the visible tag, or null if there is none.
 */
using Platform;
using Platform.Phone.Dialogs;
using QDRuna.Economy;

namespace Game.Tests.Economy.Shop;

/// <summary>The map panel's gift tags: only the first pack that can still be bought shows, and a purchase moves it on.</summary>
public sealed class Control3GiftShowTests : IDisposable
{
    readonly ShopFixture s = new();

    public void Dispose() => s.Dispose();

    Control3GiftShow Tags(params int[] packs)
    {
        var group = new GameObject("giftTags");
        // The group stays inactive until each tag has its itemID and the show component is added,
        // so nothing wakes on a half-built group.
        group.SetActive(false);
        foreach (var pack in packs)
        {
            var tag = new GameObject("tag" + pack);
            tag.Transform.SetParent(group.Transform, false);
            new GameObject("face").Transform.SetParent(tag.Transform, false);
            tag.AddComponent<TagShow>().itemID = pack;
        }
        var tags = group.AddComponent<Control3GiftShow>();
        group.SetActive(true);
        return tags;
    }

    static int? Shown(Control3GiftShow tags) => tags.Shown?.itemID;

    [Fact]
    public void Of_bought_buyable_buyable_the_second_shows_and_after_it_is_bought_the_third()
    {
        s.BuyOnce(921);
        var tags = Tags(921, 924, 925);
        Assert.Equal(924, Shown(tags));
        Assert.True(tags.Shown!.Transform.GetChild(0).GameObject.ActiveSelf);

        // This purchase goes through the store dialog, and the tags must move on without being
        // told by the test.
        s.p.Buy(924);
        s.p.Choose(PurchaseOutcome.Paid);
        Assert.Equal(925, Shown(tags));
        Assert.Single(tags.showList, t => t.GameObject.ActiveSelf);
    }

    [Fact]
    public void With_no_buyable_pack_every_tag_is_hidden()
    {
        s.BuyOnce(921, 924);
        var tags = Tags(921, 924);
        Assert.Null(Shown(tags));
    }
}
