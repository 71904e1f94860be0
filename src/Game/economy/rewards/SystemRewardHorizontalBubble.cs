using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// A horizontal bubble listing rewards in a fixed order: unlimited lives, lives, coins, start props, boosters. Its
/// item views are made from the template once and reused by later fillings; views beyond a shorter list keep what
/// they showed.
/// </summary>
public class SystemRewardHorizontalBubble : HorizontalContainerBubble
{
    const string EmptyLog = "[IceContainerHorizontalBubble].Init 生成气泡失败，指定的气泡元素为空！";
    const string NoTemplateLog = "[IceContainerHorizontalBubble].CreateItemsView 奖励元素预制体丢失";
    const string BadTemplateLog = "[IceContainerHorizontalBubble].CreateItemsView 预制体非法，未挂载组件";

    public UIElementEffect? _uiElementEffect;
    public List<SystemAwardItemView> _itemsView = [];
    public GameObject? _itemViewPrefab;

    public const string ItemViewTemplate = "SystemAwardItemView/Default";
    public const string BubbleTemplate = "SystemAwardItemView/SystemRewardHorizontalBubble";
    const string ItemsChild = "Items";

    protected override void Awake()
    {
        base.Awake();
        _uiElementEffect ??= GetComponent<UIElementEffect>();
        // A copy of a filled bubble starts with the views of the one it was copied from; it keeps only its own.
        _itemsView.RemoveAll(view => view == null || !view.Transform.IsChildOf(Transform));
        BindParts();
    }

    /// <summary>The item container and the item template; a bubble filled while still inactive (before its Awake) binds them then.</summary>
    void BindParts()
    {
        _itemsContainer ??= Transform.Find(ItemsChild) as RectTransform;
        _itemViewPrefab ??= MakeTemplate();
    }

    /// <summary>The default item view, made once and kept hidden under the bubble as the template of its views.</summary>
    GameObject? MakeTemplate()
    {
        var made = Runtime.Templates.Instantiate(ItemViewTemplate, Transform);
        made?.SetActive(false);
        return made;
    }

    public void Init(SystemAwardItem?[]? items) => Init(items?.ToList());

    public void Init(List<SystemAwardItem?>? items)
    {
        if (items == null || items.Count == 0)
        {
            QDDebug.LogError(EmptyLog);
            return;
        }
        BindParts();
        var sorted = items.ToList();
        sorted.Sort(IceBubbleItemCompareRule);
        CreateItemsView(sorted);
        ReadyBubble();
    }

    public void Init(List<SystemAwardItem?>? items, RectOffset? padding, int spacing, Sprite? bgSprite, RectTransform? limitAreaUI, RectTransform? arrowUI)
    {
        _padding = padding;
        _spacing = spacing;
        _bgSprite = bgSprite;
        Init(items);
        Init(_itemsContainer, Transform as RectTransform, padding, spacing, bgSprite, limitAreaUI, arrowUI);
    }

    void CreateItemsView(List<SystemAwardItem?> items)
    {
        if (_itemViewPrefab == null)
        {
            QDDebug.LogError(NoTemplateLog);
            return;
        }
        for (int k = 0; k < items.Count; k++)
        {
            if (items[k] is not { } item) continue;
            var view = k < _itemsView.Count ? _itemsView[k] : MakeView();
            view?.UpdateView(item);
        }
        _itemViewPrefab.SetActive(false);
    }

    SystemAwardItemView? MakeView()
    {
        var made = Instantiate(_itemViewPrefab!, _itemsContainer ?? Transform, false);
        made.SetActive(true);
        if (made.GetComponent<SystemAwardItemView>() is not { } view)
        {
            QDDebug.LogError(BadTemplateLog + " " + nameof(SystemAwardItemView));
            return null;
        }
        _itemsView.Add(view);
        return view;
    }

    public override void Show()
    {
        if (_uiElementEffect?.showAction != null) _uiElementEffect.ShowAnim();
        else base.Show();
    }

    public override void Hide()
    {
        if (_uiElementEffect?.showAction != null) _uiElementEffect.HideAnim();
        else base.Hide();
    }

    /// <summary>The bubble order: unlimited lives 1, lives 10, coins 100, start props 1000 + kind, boosters 10000 + kind, the rest 0.</summary>
    public static int GetSortValue(SystemAwardItem award) => award.type switch
    {
        SysteItemType.UnlimitEnergy => 1,
        SysteItemType.Energy => 10,
        SysteItemType.Diamond => 100,
        SysteItemType.StartProp => 1000 + award.SubTypeNumber,
        SysteItemType.Prop => 10000 + award.SubTypeNumber,
        _ => 0,
    };

    public static int IceBubbleItemCompareRule(SystemAwardItem? x, SystemAwardItem? y)
    {
        if (x == null) return y == null ? 0 : -1;
        if (y == null) return 1;
        return GetSortValue(x).CompareTo(GetSortValue(y));
    }
}
