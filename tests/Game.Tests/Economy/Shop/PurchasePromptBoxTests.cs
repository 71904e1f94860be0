/*
 * Drives the purchase result box on a popup stage: a test builds a result with a pack of awards,
 * queues it through the stage's manager or puts it straight into a box, steps frames, then reads
 * views, texts and cash. The constructor makes one user the game's current user and builds the
 * user bar, so credits and held lives can be read back from those two fields. Credits can be
 * checked right after the queueing call, but views exist only after frames have been stepped.
 */
using Game.Tests.Gallery;
using Game.Tests.UI.Popups;
using Platform;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;
using QDRuna.Utils;

namespace Game.Tests.Economy.Shop;

/// <summary>The purchase result box: crediting once on queueing, the reward views, the failure texts and the lives hold.</summary>
public sealed class PurchasePromptBoxTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    readonly UserInfo bar;

    public PurchasePromptBoxTests()
    {
        // The tests compare English texts such as "Senior Pack" and "Purchase failed", so the
        // language is chosen before Init loads it.
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
        GameManager.Instance!.User = user;
        bar = BarStage.Build();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>A pack of <paramref name="coins"/> coins and then one reward per further item id.</summary>
    static IAPItem Pack(int coins, params int[] more)
    {
        // The coin award comes first, then one award of num 1 per further id, so Pack(100, 101,
        // 102) yields three awards. The doubled dollar sign keeps single braces as literal JSON.
        var awards = string.Join(", ", new[] { $$"""{"type": 2, "num": {{coins}}}""" }.Concat(more.Select(t => $$"""{"type": {{t}}, "num": 1}""")));
        return new IAPItem(QDJSON.Deserialize($$"""{"chargeId": 26, "iapKey": 926, "iapNamKey": "iap.name.SeniorPack", "buyType": 0, "awards": [{{awards}}]}""")!);
    }

    PurchasePromptBox ShownBox()
    {
        // Three frames let the queue bring the box up; Assert.Single then fails if any other popup
        // stands beside it.
        stage.Frames(3);
        return Assert.IsType<PurchasePromptBox>(Assert.Single(stage.Popups));
    }

    [Fact]
    public void A_success_grows_three_views_to_five_from_the_first_then_shows_two_and_the_button_waits_for_the_last_zoom()
    {
        // The panel is instantiated without the queue so that UpdateInfo can run twice on the same
        // box.
        var box = stage.Runtime.Templates.Instantiate(PurchasePromptBox.PanelPath, stage.Box)!.GetComponent<PurchasePromptBox>()!;
        var first = box.rewardItemUIs[0];
        // Two copies of the first view bring the list to three, short of the five awards in the
        // pack below (coins and four further ids).
        for (int i = 0; i < 2; i++) box.rewardItemUIs.Add(EngineObject.Instantiate(first.GameObject, first.Transform.Parent, false).GetComponent<DefaultItemUI>()!);

        box.UpdateInfo(new PurchasePromptBoxInfo(QDPurchaseResult.Succ, Pack(100, 101, 102, 151, 5)));
        Assert.Equal(5, box.rewardItemUIs.Count);
        Assert.Equal(5, box.ShownViews.Count());
        Assert.False(box.succButton!.ActiveSelf);
        Assert.Equal("Senior Pack", box.succName!.text!.Value);
        stage.Frames(5);
        // The button is still hidden after 5 frames and shown by frame 65, which brackets the end
        // of the last view's zoom.
        Assert.False(box.succButton.ActiveSelf);
        stage.Frames(60);
        Assert.True(box.succButton.ActiveSelf);

        box.UpdateInfo(new PurchasePromptBoxInfo(QDPurchaseResult.Succ, Pack(50, 101)));
        // Surplus views are switched off, not removed: two awards leave five views in the list
        // with three inactive.
        Assert.Equal(5, box.rewardItemUIs.Count);
        Assert.Equal([true, true, false, false, false], box.rewardItemUIs.Select(v => v.GameObject.ActiveSelf));
    }

    [Fact]
    public void A_queued_success_credits_once_whether_the_queue_is_cleared_before_it_shows_or_it_is_shown_twice()
    {
        int cash = user.Cash;
        // A reward popup goes first, so the purchase box has to wait behind it and Reset can drop
        // it unseen.
        GetRewardPopup.Show(new GetRewardInfo(RewardShowType.Nomal, new List<SystemAwardItem>(), null));
        var dropped = new PurchasePromptBoxInfo(QDPurchaseResult.Succ, Pack(300));
        stage.Manager.ShowPurchasePromptBox(dropped);
        Assert.Equal(cash + 300, user.Cash);
        stage.Manager.Reset();
        stage.Frames(3);
        Assert.Equal(cash + 300, user.Cash);

        var twice = new PurchasePromptBoxInfo(QDPurchaseResult.Succ, Pack(200));
        stage.Manager.ShowPurchasePromptBox(twice);
        // Queueing the same info object again adds nothing: 300 from the dropped pack and 200 from
        // this one make 500.
        stage.Manager.ShowPurchasePromptBox(twice);
        stage.Frames(200);
        Assert.Equal(cash + 500, user.Cash);
    }

    /// <summary>The pack's name stands wholly on the white panel, under the dialog's blue band and over the rewards.</summary>
    [Fact]
    public void The_pack_s_name_heads_the_white_panel_below_the_band()
    {
        stage.Manager.ShowPurchasePromptBox(new PurchasePromptBoxInfo(QDPurchaseResult.Succ, Pack(1000)));
        var box = ShownBox();
        stage.Frames(60);
        var drawn = ScreenScan.Engine(box.Transform);
        var panel = drawn.Single(d => d.Kind == DrawnKind.Picture && d.Path.EndsWith("PurchasePromptBox/Frame", StringComparison.Ordinal)).Inner!.Value;
        var name = drawn.Single(d => d.Kind == DrawnKind.Text && d.Path.EndsWith("succView/succName", StringComparison.Ordinal)).Ink;
        var reward = drawn.First(d => d.Kind == DrawnKind.Picture && d.Path.Contains("succView/Rewards/", StringComparison.Ordinal)).Drawing;
        // Y grows downwards, so the name must start at or below the panel's top edge and end at or
        // above the first reward's top edge.
        Assert.True(name.Top >= panel.Top && name.Bottom <= reward.Top, $"the name's letters {name} stand outside the panel below the band {panel} and above the reward {reward}");
    }

    [Theory]
    [InlineData(QDPurchaseResult.Failed, "failed", "Purchase failed")]
    [InlineData(QDPurchaseResult.ServerError, "serverError", "Server error")]
    [InlineData(QDPurchaseResult.Invalid, "invalid", "Purchase not valid")]
    public void A_failure_shows_its_own_texts_and_credits_nothing(QDPurchaseResult result, string tail, string title)
    {
        int cash = user.Cash;
        stage.Manager.ShowPurchasePromptBox(new PurchasePromptBoxInfo(result, Pack(300)));
        var box = ShownBox();
        Assert.False(box.succView!.ActiveSelf);
        Assert.True(box.failedView!.ActiveSelf);
        Assert.Equal(tail, box.failedDes!.langKeyTail);
        Assert.Equal(title, box.failedTitle!.text!.Value);
        // The pack holds 300 coins, so unchanged cash shows that the result, not the pack, decides
        // the credit.
        Assert.Equal(cash, user.Cash);
    }

    [Fact]
    public void Unlimited_lives_stay_held_on_the_lives_display_until_the_box_closes()
    {
        var info = new PurchasePromptBoxInfo(QDPurchaseResult.Succ, Pack(10, 5));
        stage.Manager.ShowPurchasePromptBox(info);
        // Award type 5 with num 1 puts one entry with time 1 on the display at queueing, before
        // the box is up.
        Assert.Equal(1, Assert.Single(bar.energyPropertyView!.DelayInfo).Value.time);
        var box = ShownBox();
        // By 80 frames the views have zoomed in, so OnContinue acts on a box that has finished its
        // show.
        stage.Frames(80);
        box.OnContinue();
        stage.Frames(60);
        Assert.DoesNotContain(stage.Popups, p => p.GameObject.ActiveSelf);
        Assert.Empty(bar.energyPropertyView.DelayInfo);
    }
}
