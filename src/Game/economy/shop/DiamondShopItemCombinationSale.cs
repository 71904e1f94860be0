/*
 * Fills a shop row from a DiamondPayItem, while buying stays with the base DiamondShopItem. Awake
 * links child parts by name unless they are already set, and a part that is missing is skipped
 * later. UpdateDiamondPayItem then binds the pack, swaps the icon object and lays out the rewards.
 * Icon names become template paths through IconTemplates, and the number of non-coin rewards picks
 * view indices through VisibleViews. A row can be filled again, because the icon object and views
 * are kept between calls.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// A row selling a combination pack: its own icon object, the coin amount, and up to four other rewards laid out in
/// two groups of reward views.
/// </summary>
public sealed class DiamondShopItemCombinationSale : DiamondShopItem
{
    public const string PropIconChild = "PropIcon";
    public const string TemplateExtension = ".prefab";
    static readonly Vector2 LivesIconSize = new(105, 80);
    static readonly Vector2 PropIconSize = new(105, 123);

    static readonly (string prefix, string folder, bool shopSuffix)[] IconTemplates =
    [
        ("ASetofNewSales_TeaIcon", "Assets/Art/AbResources/Activity/ASetofNewSales_Tea/", true),
        ("ASetofNewSales_SofaIcon", "Assets/Art/AbResources/Activity/ASetofNewSales_Sofa/", true),
        ("ASetofNewSales_PackageIcon", "Assets/Art/AbResources/Activity/ASetofNewSales_Package/", false),
        ("ASetofNewSales_ClockIcon", "Assets/Art/AbResources/Activity/ASetofNewSales_Clock/", false),
    ];

    public Transform? _transIconContainer;
    public Text? _textDiamondCount;
    public UITextLanguage? _textDiscount;
    public GameObject? _awardItemGroup1, _awardItemGroup2;
    public List<SystemAwardItemView> _awardItemViews = [];
    public GameObject? _iconObj;
    public List<SystemAwardItemView> _visibleAwardItemViews = [];

    protected override void Awake()
    {
        base.Awake();
        _transIconContainer ??= Part("iconContainer");
        _textDiamondCount ??= Part("coinCount")?.GetComponent<Text>();
        _textDiscount ??= Part("discount")?.GetComponent<UITextLanguage>();
        _awardItemGroup1 ??= Part("group1")?.GameObject;
        _awardItemGroup2 ??= Part("group2")?.GameObject;
        // List order matters: VisibleViews answers with indices into this list.
        if (_awardItemViews.Count == 0) _awardItemViews.AddRange(GetComponentsInChildren<SystemAwardItemView>(true));
    }

    /// <summary>The icon template of an icon name: by its prefix, with the bundles' template extension; none for other names.</summary>
    public static string? IconTemplatePath(string iconName)
    {
        // The match is case-sensitive and the whole icon name is kept: "ASetofNewSales_TeaIcon1"
        // ends as "ASetofNewSales_TeaIcon1Shop.prefab", while a Clock icon gets no "Shop".
        foreach (var (prefix, folder, shopSuffix) in IconTemplates)
            if (iconName.StartsWith(prefix, StringComparison.Ordinal))
                return folder + iconName + (shopSuffix ? "Shop" : "") + TemplateExtension;
        return null;
    }

    /// <summary>The reward views used for a number of non-coin rewards; none beyond four.</summary>
    public static int[] VisibleViews(int count) => count switch
    {
        1 => [0],
        2 => [0, 2],
        3 => [0, 2, 3],
        4 => [0, 1, 2, 3],
        _ => [],
    };

    public override void UpdateDiamondPayItem(DiamondShopBox? box, DiamondPayItem item, PaySourceVia source)
    {
        // Calls the id overload, not the base version of this method, so the sprite, InfoList and
        // CanBuy steps there do not run. It must come first, as it sets the iapItem read below.
        UpdateDiamondPayItem(box, item.itemId, source);
        UpdateIcon(item.icon);
        if (Text_name != null && iapItem != null) Text_name.langKeyTail = iapItem.iapNamKey;
        if (_textDiscount != null) _textDiscount.arg = "";
        UpdateAwardItems(item.awardItems);
    }

    void UpdateIcon(string iconName)
    {
        // The object's name records which icon it shows, so the same icon is reused. A changed
        // name without a template leaves the row with no icon.
        if (_iconObj != null && _iconObj.Name != iconName)
        {
            Destroy(_iconObj);
            _iconObj = null;
        }
        if (_iconObj != null || IconTemplatePath(iconName) is not { } path || _transIconContainer == null) return;
        _iconObj = Runtime.Current.Templates.Instantiate(path, _transIconContainer);
        if (_iconObj == null) return;
        _iconObj.Transform.LocalPosition = Vector3.Zero;
        _iconObj.Transform.LocalScale = Vector3.One;
        _iconObj.Transform.LocalRotation = Quaternion.Identity;
        // Without this name the next fill would not recognise the icon and would rebuild it.
        _iconObj.Name = iconName;
    }

    public void UpdateAwardItems(List<SystemAwardItem> rewards)
    {
        var others = rewards.Where(r => r.type != SysteItemType.Diamond).ToList();
        if (rewards.FirstOrDefault(r => r.type == SysteItemType.Diamond) is { } coins && _textDiamondCount != null)
            _textDiamondCount.Value = coins.numToString();
        // Views 0 and 2 stand for their groups: one reward gives [0], so only group 1 shows; three
        // give [0, 2, 3], so both do; none or five give an empty list and hide both.
        var visible = VisibleViews(others.Count);
        _awardItemGroup1?.SetActive(visible.Contains(0));
        _awardItemGroup2?.SetActive(visible.Contains(2));
        foreach (var view in _awardItemViews) view.GameObject.SetActive(false);
        // Indices past the authored views drop out: four rewards with three views show only the
        // first three.
        _visibleAwardItemViews = [.. visible.Where(i => i < _awardItemViews.Count).Select(i => _awardItemViews[i])];
        for (int i = 0; i < _visibleAwardItemViews.Count && i < others.Count; i++)
        {
            var view = _visibleAwardItemViews[i];
            view.UpdateView(others[i]);
            view.GameObject.SetActive(true);
            if (view.Transform.Find(PropIconChild) is RectTransform icon)
                icon.SizeDelta = others[i].type == SysteItemType.UnlimitEnergy ? LivesIconSize : PropIconSize;
        }
    }
}
