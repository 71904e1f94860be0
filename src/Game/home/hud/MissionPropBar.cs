using System.Numerics;
using Platform.UI;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The mission window's star gift bar: the stars spent toward the next gift of the star track, and the gift paid
/// out once they reach it, with the count of both on the bar. The gift box opens in the mission window's place: the
/// window stays open and steps aside while the box, which says under its rewards what they pay for, stands.
/// </summary>
public sealed class MissionPropBar
{
    public const string PreviewBubbleUrl = "ui://dr1spkj0jksmj7";
    public const int PreviewSlots = 7;
    /// <summary>The gift box's line under its rewards: they pay for the stars spent on the house.</summary>
    public const string GiftDescriptionKey = "task.starGiftDes";
    static readonly Vector2 PreviewOffset = new(0, 65);
    static readonly Vector2 GiftStartZoom = new(0.4f, 0.4f);

    readonly GComponent? _comp;
    readonly GProgressBar? _bar;
    readonly GButton? _gift;
    readonly GTextField? _count;
    readonly Data.UserModel? _user;
    readonly StarInfo? _starInfo;
    public GiftListItem? _item;
    public int star;
    public float barAnimTime = 0.3f;
    Action? _refreshComp;

    public MissionPropBar(GComponent? comp, GProgressBar? bar, GButton? gift, Data.UserModel? user)
    {
        _comp = comp;
        _bar = bar;
        _gift = gift;
        _user = user;
        _starInfo = user?.StarInfo;
        _gift?.OnClick.Set(OnClick);
        _count = bar?.GetChild("count") as GTextField;
        ReadItem();
        if (_bar == null) return;
        _bar.Max = 1;
        _bar.Value = Target;
    }

    void ReadItem()
    {
        _item = _starInfo == null ? null : GiftListConfig.Current.GetItem(_starInfo.GiftIndex);
        star = _item?.star ?? 0;
        FGUIUtils.SetText(_count, _item == null ? "" : CountText(Progress, star));
    }

    /// <summary>The bar's count: the stars spent toward the gift, never past the gift's, over the gift's.</summary>
    public static string CountText(int spent, int needed)
        => string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(spent, needed), needed);

    /// <summary>The stars spent toward the gift, 0 without a gift row.</summary>
    int Progress => _item == null || _starInfo == null ? 0 : Math.Max(0, _starInfo.ReduceCount);

    /// <summary>The bar's share of the gift; a gift that needs no star shows full.</summary>
    double Target => star <= 0 ? (_item == null ? 0 : 1) : (double)Progress / star;

    /// <summary>Moves the bar to the current progress over <see cref="barAnimTime"/>, pays a due gift, then runs <paramref name="refreshComp"/>.</summary>
    public void Refresh(Action? refreshComp)
    {
        ReadItem();
        _refreshComp = refreshComp;
        var target = Target;
        if (_bar == null || Math.Abs(_bar.Value - target) < 1e-9)
        {
            CheckGift();
            return;
        }
        _bar.TweenValue(target, barAnimTime).OnComplete(CheckGift);
    }

    void CheckGift()
    {
        if (_item != null && Progress >= star) PayOut(_item);
        else RunRefreshComp();
    }

    void RunRefreshComp()
    {
        var done = _refreshComp;
        _refreshComp = null;
        done?.Invoke();
    }

    /// <summary>
    /// The rewards are credited first; the star record moves to the next gift; the gift box opens while the mission
    /// window steps aside with its gift button hidden, and its closing brings both back.
    /// </summary>
    void PayOut(GiftListItem item)
    {
        foreach (var award in item.awardItems) _user?.GetAward(award, TrackGotSource.TaskCompleteGift);
        if (_gift != null) _gift.Visible = false;
        if (_comp != null) _comp.Visible = false;
        _starInfo?.GetGift(item.star);
        var from = GiftPoint();
        var open = new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show(item.awardItems, from, GiftStartZoom, "gift_new", GiftDescriptionKey, "", WindowName.UserInfoWindow),
            GiftClosed, true);
        if (FairyUIManager.Instance is { } windows) windows.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, open);
        else GiftClosed();
    }

    /// <summary>
    /// The gift box has closed: the mission window and its gift button show again and the bar moves on to the next
    /// gift (paying it too when it is due already), then the follow-up runs.
    /// </summary>
    void GiftClosed()
    {
        if (_comp != null) _comp.Visible = true;
        if (_gift != null) _gift.Visible = true;
        Refresh(_refreshComp);
    }

    /// <summary>Where the gift box starts: the gift picture of the button, in the content pane.</summary>
    Vector2 GiftPoint()
    {
        var icon = FGUIUtils.GetGObject(_gift, "iconGift") ?? _gift;
        return icon == null || _comp == null ? Vector2.Zero : _comp.RootToLocal(icon.LocalToRoot(icon.Size / 2));
    }

    /// <summary>The gift button: a bubble previews the gift's rewards, up to seven.</summary>
    public void OnClick()
    {
        if (_comp == null || _gift == null || _item == null) return;
        MyPublicAnimManage.Instance?.PlayGiftBoxAnim(_gift);
        if (UIPackage.CreateObjectFromURL(PreviewBubbleUrl) is not GComponent bubble)
        {
            QDDebug.LogError("[MissionPropBar] The preview bubble cannot be made: " + PreviewBubbleUrl);
            return;
        }
        FGUIUtils.SetText(FGUIUtils.GetGTextField(bubble, "text1"), string.Format("{0}", LangConfig.Current.GetLangByKey("ui.reward_preview")));
        for (int i = 0; i < PreviewSlots; i++)
        {
            if (FGUIUtils.GetGComponent(bubble, "item" + (i + 1)) is not { } slot) continue;
            slot.Visible = i < _item.awardItems.Count;
            if (slot.Visible) FillPreview(slot, _item.awardItems[i]);
        }
        if (_item.awardItems.Count > PreviewSlots) QDDebug.LogError("[MissionPropBar] The gift has " + _item.awardItems.Count + " rewards; the preview shows " + PreviewSlots);
        var at = _comp.RootToLocal(_gift.LocalToRoot(Vector2.Zero)) + PreviewOffset;
        PopupBubble.Instance?.ShowTipsPopup(_comp, bubble, at, false);
    }

    static void FillPreview(GComponent slot, SystemAwardItem award)
    {
        if (award.GetSprite() is { } sprite) FGUIUtils.SetTexture(FGUIUtils.GetGLoader(slot, "pic2"), sprite);
        FGUIUtils.SetText(FGUIUtils.GetGTextField(slot, "textNum"), string.Format("{0}", award.numToString()));
        foreach (var hidden in new[] { "title2", "di2", "diGreen2", "picWuxian2" })
            if (slot.GetChild(hidden) is { } child) child.Visible = false;
    }
}
