using QDRuna.Activities;
using QDRuna.UI;
using static Game.Tests.Activities.ShippedLayout;

namespace Game.Tests.Activities;

/// <summary>The event windows' rows and items on their shipped layouts: inside their frames' rims and clear of each other.</summary>
public sealed class EventLayoutTests : IDisposable
{
    readonly ShippedLayout layout = new();

    public void Dispose() => layout.Dispose();

    [Fact]
    public void The_kitchen_ladder_stands_inside_the_frame_and_each_title_between_its_ribbon_s_stars()
    {
        var root = layout.Show(RiDoKitchenStreakActivityWindow.PackageFile, "LilyMagicWindow");
        foreach (var group in new[] { "textConent", "textConentEng" }) root.GetChild(group)!.Visible = true;
        var title = FGUIUtils.GetGTextField(root, "textConentEng/textConentEng1")!;
        title.Text = Text(RiDoKitchenStreakActivityWindow.TitleKey, "pt");
        layout.Frames(2);
        var drawn = Scan(root);
        var inner = drawn["frame/bg"].Inner!.Value;
        var rows = drawn.Where(d => d.Key.StartsWith("listBuff/listBuff/row", StringComparison.Ordinal) && d.Value.Visible.Height > 0).ToList();
        Assert.NotEmpty(rows);
        Assert.All(rows, row => Assert.True(Past(row.Value.Visible, inner) <= 0, $"{row.Key} runs {Past(row.Value.Visible, inner)} px past the frame's rim"));
        // The ribbon's stars stand 100 px in from either end of its 840 px, 12 px wide.
        var ribbon = drawn["loaderTitle"].Box;
        var between = System.Drawing.RectangleF.FromLTRB(ribbon.Left + ribbon.Width * 112 / 840, ribbon.Top, ribbon.Left + ribbon.Width * 728 / 840, ribbon.Bottom);
        Assert.True(Past(Seen(drawn["textConentEng/textConentEng1"]), between) <= 0, $"the Portuguese title's letters {Seen(drawn["textConentEng/textConentEng1"])} reach the stars");
    }

    /// <summary>
    /// A pair of the mini traveler's board shows its one prize across its two cells, so its cells draw no gift of
    /// their own under it; the rolls left beside the die are named.
    /// </summary>
    [Fact]
    public void The_mini_traveler_s_pairs_show_one_gift_on_plain_cells_and_the_rolls_are_named()
    {
        var root = layout.Show(MiniTravelerActivityMainUI.PackageFile, "MiniTravelerWindow");
        foreach (int pair in new[] { 2, 6, 10 })
            foreach (var cell in new[] { "picBG1", "picBG2" })
            {
                var tile = FGUIUtils.GetGObject(root, $"picSpecialLattices4/picLattice{pair}/{cell}/picBGNo") as Platform.UI.GImage;
                Assert.EndsWith("Cell/GroupShare", tile?.Sprite?.Name ?? "");
            }
        FGUIUtils.GetGTextField(root, "textDiceNumber2")!.Text = "12";
        FGUIUtils.GetGTextField(root, "textDiceTitle")!.Text = Text("ui.miniTraveler_rolls", "pt");
        layout.Frames(1);
        var drawn = Scan(root);
        var count = Seen(drawn["textDiceNumber2"]);
        var caption = Seen(drawn["textDiceTitle"]);
        Assert.InRange(caption.Top - count.Bottom, 0, 20);
        Assert.InRange(caption.Left, count.Left - 2, count.Left + 2);
        Assert.False(Meet(caption, Seen(drawn["picDice/picDice/bg"])), "the rolls' name runs onto the die");
    }

    /// <summary>
    /// Each pair of the board stands bound on one plate, drawn under its two cells, with its prize and amount on it;
    /// the die's haze rises behind the die, not over it.
    /// </summary>
    [Fact]
    public void The_mini_traveler_s_pairs_stand_bound_on_one_plate_and_the_die_stands_before_its_haze()
    {
        var root = layout.Show(MiniTravelerActivityMainUI.PackageFile, "MiniTravelerWindow");
        var drawn = Scan(root);
        foreach (int pair in new[] { 2, 6, 10 })
        {
            string label = $"picSpecialLattices4/picLattice{pair}/";
            Assert.Equal("bind", FGUIUtils.GetGComponent(root, label.TrimEnd('/'))!.GetChildAt(0)!.Name);
            var bind = drawn[label + "bind"].Box;
            foreach (var part in new[] { "picBG1/picBGNo", "picBG2/picBGNo", "gift", "textNumber" })
                Assert.True(Past(drawn[label + part].Box, bind) <= 0, $"{label}{part} runs {Past(drawn[label + part].Box, bind)} px off its pair's plate");
        }
        Assert.True(root.GetChildIndex(root.GetChild("smokeEffect")!) < root.GetChildIndex(root.GetChild("picDice")!), "the die's haze is drawn over the die");
    }

    /// <summary>The wheel's top slot, as a grand prize and as a prize of the table: its label clear of the prize's picture, the pointer's tip clear of the prize.</summary>
    [Fact]
    public void The_wheel_s_grand_prize_label_stands_under_its_picture_and_the_pointer_rests_above_the_top_prize()
    {
        var root = layout.Show(TurntableActivityMainUI.PackageFile, "MainTurnTableWindow");
        var slot = FGUIUtils.GetGComponent(root, "picMainTurnTable/picMainTable/picTableReward/picReward1")!;
        FGUIUtils.SetVisible(slot.GetChild("Reward2"), false);
        FGUIUtils.SetVisible(slot.GetChild("textRewardNum2"), false);
        FGUIUtils.GetGTextField(slot, "textRewardNum1")!.Text = Text("ui.turntableWindow_tag", "pt");
        layout.Frames(2);
        var drawn = Scan(root);
        const string Slot = "picMainTurnTable/picMainTable/picTableReward/picReward1/";
        Assert.False(Meet(Seen(drawn[Slot + "textRewardNum1"]), Seen(drawn[Slot + "Reward1"])), "the grand prize's label runs across its picture");
        var tip = Seen(drawn["picMainTurnTable/pointer"]).Bottom;
        Assert.True(tip < drawn[Slot + "loaderReward1"].Box.Top, $"the pointer's tip at {tip} reaches the top prize at {drawn[Slot + "loaderReward1"].Box.Top}");
    }
}
