using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Activities;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>
/// One tag of a start or result screen's tag bar: an event's tag (<see cref="activityType"/>), or a pack's
/// (<see cref="itemID"/>). Its label shows the tag's figure: the pack's price, the win streak, the level chest's
/// passed levels; a pack's tag also names the pack, so its price says what it buys.
/// </summary>
public sealed class TagShow : Behaviour
{
    public SDKItemID itemID;
    public ActivityType activityType;
    public Button? btn;
    public Text? text;
    public Image? img;
    public Image? roImg;
    public Text? nameText;

    protected override void Awake()
    {
        btn ??= GetComponent<Button>();
        text ??= Transform.Find("label")?.GetComponent<Text>();
        nameText ??= Transform.Find("name")?.GetComponent<Text>();
        img ??= Transform.Find("img")?.GetComponent<Image>();
    }

    /// <summary>The tag's pack can still be bought: its coin-shop row has a purchasable item that allows it.</summary>
    public bool CanBuy() => DiamondPayConfig.Current?.GetPayItemByID(itemID)?.iapItem?.CanBuy() == true;

    /// <summary>The figure the tag's label shows, given the tag's pack; empty when the tag has nothing to show (a pack sold out, an event not running).</summary>
    string Figure(IAPItem? pack)
    {
        if (itemID != SDKItemID.None)
            return pack != null && pack.CanBuy() ? pack.GetPriceString(0) : "";
        var events = ActivityManager.Instance;
        return activityType switch
        {
            ActivityType.RiDoKitchenStreak when events?.GetController<RiDoKitchenStreakActivityController>(activityType) is { } streak
                => streak.GetWinStreak(false).ToString(CultureInfo.InvariantCulture),
            ActivityType.PassLevelChest when events?.GetController<PassLevelChestActivityController>(activityType) is { } chest
                => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", Math.Min(chest.UserModel.passLevelCount, PassLevelChestActivityUserModel.MaxCount), PassLevelChestActivityUserModel.MaxCount),
            _ => "",
        };
    }

    /// <summary>Writes the figure into the label; false when there is none, and the tag should not show.</summary>
    public bool ShowFigure()
    {
        var pack = IAPConfig.Current?.GetIAPItemByID(itemID);
        var figure = Figure(pack);
        if (text != null) text.Value = figure;
        if (nameText != null) nameText.Value = figure.Length > 0 && pack != null ? LangConfig.Current.GetLangByKey(pack.iapNamKey) : "";
        return figure.Length > 0;
    }

    /// <summary>Activates the tag, its image and its first child.</summary>
    public void Activate(bool firstChild = true)
    {
        GameObject.SetActive(true);
        img?.GameObject.SetActive(true);
        if (firstChild && Transform.ChildCount > 0) Transform.GetChild(0).GameObject.SetActive(true);
    }
}
