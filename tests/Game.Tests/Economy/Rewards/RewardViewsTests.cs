/*
 * Checks the views that present rewards: the bubble, the single item views, their show and
 * disappear effects, the link error box and the reward row. Most tests instantiate a shipped
 * template under the stage's box, feed it award items and read back the texts, sprites, scales and
 * active flags it ends up with. Several fill the same view twice, because views are reused and
 * must not show what the earlier filling left behind. The constructor fixes the language to
 * English before any view asks for a text.
 */
using System.Numerics;
using Game.Tests.UI.Popups;
using Platform;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

public sealed class RewardViewsTests : IDisposable
{
    readonly PopupStage stage = new();

    public RewardViewsTests()
    {
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => stage.Dispose();

    /// <summary>
    /// The template must exist and carry a T on its root; the null-forgiving marks only quiet the
    /// compiler, and a missing one fails later in the test.
    /// </summary>
    T Make<T>(string template) where T : Component => stage.Runtime.Templates.Instantiate(template, stage.Box)!.GetComponent<T>()!;

    static SystemAwardItem Prop(int kind, int num = 1) => new(SysteItemType.Prop, kind, num);

    [Fact]
    public void The_bubble_lists_unlimited_lives_lives_coins_then_boosters_and_reuses_its_views()
    {
        var bubble = Make<SystemRewardHorizontalBubble>(SystemRewardHorizontalBubble.BubbleTemplate);
        var unlimited = new SystemAwardItem(SysteItemType.UnlimitEnergy, 0, 3600);
        var lives = new SystemAwardItem(SysteItemType.Energy, 0, 2);
        var coins = new SystemAwardItem(SysteItemType.Diamond, 0, 50);
        var spoon = Prop(1);
        // The items go in almost reversed, so the expected order can only come from the bubble's
        // own sorting.
        bubble.Init(new SystemAwardItem?[] { spoon, coins, lives, unlimited });
        Assert.Equal([unlimited, lives, coins, spoon], bubble._itemsView.Select(v => v.AwardItem));
        var third = bubble._itemsView[2];
        // A shorter second filling keeps all four views, and the third still holds its old coins:
        // surplus views are not cleared, so AwardItem alone does not tell whether a view is in
        // use.
        bubble.Init(new SystemAwardItem?[] { Prop(2), Prop(1) });
        Assert.Equal(4, bubble._itemsView.Count);
        Assert.Same(coins, third.AwardItem);
        // The prefab that item views are made from must stay inactive, or it would appear as an
        // extra entry.
        Assert.False(bubble._itemViewPrefab!.ActiveSelf);
    }

    [Fact]
    public void A_bubble_filled_while_it_is_still_inactive_lists_its_rewards_and_shows_them_once_shown()
    {
        var template = stage.Runtime.Templates.Load(SystemRewardHorizontalBubble.BubbleTemplate)!;
        // Switching the template off before cloning makes the clone start inactive, so Init runs
        // before its first activation. The template is switched on again straight after the clone
        // is made.
        template.SetActive(false);
        var bubble = EngineObject.Instantiate(template, stage.Box).GetComponent<SystemRewardHorizontalBubble>()!;
        template.SetActive(true);
        var coins = new SystemAwardItem(SysteItemType.Diamond, 0, 50);
        bubble.Init(new SystemAwardItem?[] { Prop(1), coins });
        Assert.Equal(2, bubble._itemsView.Count);
        bubble.GameObject.SetActive(true);
        // Activation must show the two views already made, not fill the bubble a second time.
        Assert.Equal(2, bubble._itemsView.Count);
        // The coins were passed second but sort before boosters, so they take the first view.
        var shown = bubble._itemsView[0];
        Assert.Equal(50, shown.AwardItem!.num);
        Assert.Same(coins.GetSprite(), shown.AwardImage!.Sprite);
        Assert.Equal(coins.numToString(), shown._awardBottomText!.Value);
    }

    [Fact]
    public void An_empty_bubble_filling_changes_nothing()
    {
        var bubble = Make<SystemRewardHorizontalBubble>(SystemRewardHorizontalBubble.BubbleTemplate);
        bubble.Init(new List<SystemAwardItem?>());
        // The cast gives null an array type. Together with the empty list above, it covers both
        // ways of passing no rewards, and neither may add a view.
        bubble.Init((SystemAwardItem?[]?)null);
        Assert.Empty(bubble._itemsView);
    }

    [Fact]
    public void The_bubble_order_puts_start_props_before_boosters_and_absent_items_first()
    {
        var start = new SystemAwardItem(SysteItemType.StartProp, 3, 1);
        // Between two present items only the sign counts, while the cases with null are pinned to
        // exactly -1, 1 and 0. Two nulls must compare equal, or sorting a list with several gaps
        // would be inconsistent.
        Assert.True(SystemRewardHorizontalBubble.IceBubbleItemCompareRule(start, Prop(1)) < 0);
        Assert.Equal(-1, SystemRewardHorizontalBubble.IceBubbleItemCompareRule(null, start));
        Assert.Equal(1, SystemRewardHorizontalBubble.IceBubbleItemCompareRule(start, null));
        Assert.Equal(0, SystemRewardHorizontalBubble.IceBubbleItemCompareRule(null, null));
    }

    [Fact]
    public void A_skin_shows_its_name_place_and_editor_icon_at_double_size_and_coins_hide_the_skin_information()
    {
        // Both tables are loaded first, since the expected name and place are looked up through
        // them.
        SkinConfig.Current.Init(false);
        AreaConfig.Current.Init(false);
        var view = Make<SystemAwardItemView>(SystemRewardHorizontalBubble.ItemViewTemplate);
        const string key = "EntranceGate_1";
        var skin = SkinConfig.Current.GetItem(key)!;
        view.UpdateView(new SystemAwardItem(SysteItemType.Skin, key, 1));
        Assert.True(view._skinInfoRootView!.ActiveSelf);
        Assert.Equal(LangConfig.Current.GetLangByKey("skin.name." + key), view._skinInfoNameText!.Value);
        Assert.Equal(AreaItem.GetAreaName(SkinConfig.Current.GetSkinItem(skin.id)!.areaId), view._skinInfoLocationText!.Value);
        Assert.NotNull(view._skinInfoEditerImage!.Sprite);
        Assert.Equal(new Vector3(2, 2, 1), view.AwardImage!.Transform.LocalScale);
        Assert.Equal("", view._awardBottomText!.Value);
        // The same view now takes coins: the skin panel must hide and the icon scale must return
        // from 2 to 1, or a reused view would draw its next item at double size.
        view.UpdateView(new SystemAwardItem(SysteItemType.Diamond, 0, 120));
        Assert.False(view._skinInfoRootView.ActiveSelf);
        Assert.Equal(Vector3.One, view.AwardImage.Transform.LocalScale);
        Assert.Equal("120", view._awardBottomText.Value);
    }

    [Theory]
    [InlineData(SysteItemType.UnlimitEnergy, 7200, "ui.hours", 2)]
    [InlineData(SysteItemType.Diamond, 1_234_567, null, 0)]
    [InlineData(SysteItemType.Prop, 3, null, 0)]
    public void The_item_view_shows_durations_as_text_and_other_amounts_in_six_figures(SysteItemType type, int num, string? key, int arg)
    {
        // The first item view is taken straight from the popup's template, without going through
        // the popup manager.
        var view = Make<GetRewardPopup>(GetRewardPopup.PanelPath).rewardItemUIs[0];
        view.Refresh(new SystemAwardItem(type, type == SysteItemType.Prop ? 1 : 0, num));
        // A key means a duration: 7200 seconds reads as ui.hours with 2. Without a key the plain
        // number is expected, 3 as "3", and anything above 999999 as "999999+".
        var expected = key != null ? LangConfig.Current.GetLangByKey(key, arg) : num > 999_999 ? "999999+" : num.ToString();
        Assert.Equal(expected, view.count!.Value);
        Assert.Equal(DefaultItemUI.CountMaxSize, view.count.ResizeTextMaxSize);
        Assert.NotNull(view.itemIcon!.Sprite);
    }

    [Fact]
    public void A_view_set_to_disappear_scales_away_after_its_delay()
    {
        var view = Make<GetRewardPopup>(GetRewardPopup.PanelPath).rewardItemUIs[0];
        view.Transform.LocalScale = Vector3.One;
        view.SetDisappear(0.2f);
        // The delay of 0.2 seconds is 12 frames, so after 6 the view is untouched; 26 frames in
        // all cover the delay and the shrinking.
        stage.Frames(6);
        Assert.Equal(Vector3.One, view.Transform.LocalScale);
        stage.Frames(20);
        Assert.Equal(Vector3.Zero, view.Transform.LocalScale);
    }

    [Fact]
    public void Setting_the_show_type_it_already_has_plays_nothing()
    {
        var go = GameObject.CreateUI("icon", stage.Box);
        var effect = go.AddComponent<DefaultItemUIShowEffact>();
        // The field is set directly, without SetShowType, so the later call with Float meets the
        // value it already has.
        effect.showType = DefaultItemUIShowEffact.ShowType.Float;
        stage.Frames(60);
        var rest = go.Transform.LocalPosition;
        effect.SetShowType(DefaultItemUIShowEffact.ShowType.Float);
        stage.Frames(5);
        Assert.Equal(rest, go.Transform.LocalPosition);
        // A real change of type does move the scale away from one, which proves that the effect
        // was running and the earlier stillness was no accident.
        effect.SetShowType(DefaultItemUIShowEffact.ShowType.Zoom);
        stage.Frames(5);
        Assert.NotEqual(Vector3.One, go.Transform.LocalScale);
    }

    [Theory]
    [InlineData("_expired", "deepLink.award_error_expired")]
    [InlineData(null, "deepLink.award_error")]
    public void The_link_error_box_takes_a_text_datum_as_its_key_tail(string? datum, string key)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(DeepLinkAwardErrorBox));
        // The null row sends the number 42 instead, a datum that is not text, so the key must stay
        // without a tail.
        request.data = datum ?? (object)42;
        stage.Manager.ShowBox(request);
        stage.Frames(3);
        var box = stage.Popups.OfType<DeepLinkAwardErrorBox>().Single();
        Assert.Equal(key, box.textLangMsg!.langKey + box.textLangMsg.langKeyTail);
        Assert.True(box.CanEscape());
        // No tap is sent: the box has to leave by itself within these 60 frames.
        stage.Frames(60);
        Assert.DoesNotContain(stage.Popups.OfType<DeepLinkAwardErrorBox>(), p => p.GameObject.ActiveSelf);
    }
    [Fact]
    public void A_reward_row_grows_from_its_first_view_and_hides_what_a_shorter_list_leaves_over()
    {
        var row = GameObject.CreateUI("Row", stage.Box);
        // Three views stand in the row before the content component is added; five rewards
        // therefore need two more.
        for (int i = 0; i < 3; i++) GameObject.CreateUI("Item" + i, row.Transform).AddComponent<DefaultItemUI>();
        var content = row.AddComponent<RewardUIContent>();
        content.Refresh([.. Enumerable.Range(1, 5).Select(k => Prop(k))]);
        Assert.Equal(5, content.rewardItemUIs.Count);
        // A view made on demand must be a child of the row, or it would not be laid out with the
        // others.
        Assert.Same(row.Transform, content.rewardItemUIs[4].Transform.Parent);
        Assert.Equal(5, (int)content.rewardItemUIs[4].award!.subType);

        // The surplus views are only deactivated, so the count stays at five and a longer list can
        // use them again.
        content.Refresh([Prop(1), Prop(2)]);
        Assert.Equal(5, content.rewardItemUIs.Count);
        Assert.Equal([true, true, false, false, false], content.rewardItemUIs.Select(v => v.GameObject.ActiveSelf));
        // Null counts as an empty list: every view is hidden and nothing throws.
        content.Refresh(null);
        Assert.DoesNotContain(content.rewardItemUIs, v => v.GameObject.ActiveSelf);
    }
}
