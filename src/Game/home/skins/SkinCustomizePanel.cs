/*
 * Show looks up the choices for a skin id, gives each a strip entry and settles which one is
 * selected. SelectItem makes a later choice: it moves the mark, has SetIndex update the info block
 * and has SetSkin dress the map objects. The entries and the choices are two lists matched by
 * position, and that position is not the skin's own index number. Previews change the map objects
 * directly, so RecoverSkin has to run while the previewed skin item is still the current one.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The scrolling strip of skin choices for one decor object, with the selected choice's name and price, confirm and
/// an optional cancel. A choice previews on the skin item's map objects under the selection pulse; confirm takes or
/// buys it. The strip also owns the edit request "UpdateEditerSkin", which it raises with an empty id once closed.
/// </summary>
public sealed partial class SkinCustomizePanel : ContentUIBase<SkinCustomizePanel>
{
    /// <summary>Entries that fit without scrolling.</summary>
    public const int MaxCount = 6;
    /// <summary>The entries the viewport shows at once.</summary>
    public const float VisibleEntries = 6.4f;
    public const string UpdateEditerSkinEvent = "UpdateEditerSkin";
    public const string NameKeyHead = "skin.name.";

    public List<UIElementEffect> buttonUIElementEffects = [];
    public UIElementEffect? skinInfo;
    public ScrollRect? scrollRect;
    public GameObject? leftView, rightView;
    public RectTransform? itemsHolder;
    /// <summary>
    /// Entry i shows choice i of _skinItems. The list only grows, so after a longer set it holds
    /// more entries than choices and the rest stay inactive.
    /// </summary>
    public readonly List<SkinChoiceItem> items = [];
    public RectTransform? _selected;
    public GameObject? _owned, _unowned;
    public UITextLanguage? _nameOwned, _nameUnowned;
    public Text? _coinNum;
    public GameObject? _cancel;

    public Action? cancelCallbcak;
    public Action<int, bool>? confirmCallback;
    /// <summary>
    /// Not null while a close is pending; ShowAnimations stops it when the panel is shown again.
    /// </summary>
    QDActionState? _hideAction;
    string _skinId = "";
    readonly List<SkinInfoItem> _skinItems = [];
    SkinItem? _skinItem;
    SkinStatus? _skinStatus;
    /// <summary>
    /// A position in _skinItems, not a skin number: among choices numbered 4, 7 and 9, choice 9 has
    /// position 2.
    /// </summary>
    int _index;
    bool _isClosing;
    bool _allowCancel = true;
    SkinCustomizePanelEntry _entry = SkinCustomizePanelEntry.None;
    /// <summary>
    /// The position of the worn skin as Show found it, or -1 when no choice matches; SetSkin hands
    /// it to the change animation when it is not previewing.
    /// </summary>
    public int preIndex = -1;

    public string SkinId => _skinId;
    public IReadOnlyList<SkinInfoItem> SkinItems => _skinItems;
    public int SelectedIndex => _index;
    public bool IsClosing => _isClosing;
    public bool AllowCancel => _allowCancel;
    public SkinCustomizePanelEntry Entry => _entry;

    protected override void Awake()
    {
        // Must come first, because the subscriptions below skip a part that has not been found.
        FindParts();
        if (skinInfo != null) skinInfo.actionFinishCallback += OnSkinInfoActionFinished;
        scrollRect?.OnValueChanged.AddListener(OnScrollChanged);
        base.Hide();
    }

    /// <summary>
    /// Parts already assigned are kept and only unset ones are looked up by path; a part that is
    /// not found stays null and its uses are skipped. The button listeners are added on each call,
    /// so this may run only once.
    /// </summary>
    void FindParts()
    {
        _content ??= Transform.Find("content")?.GameObject;
        var root = _content?.Transform ?? Transform;
        skinInfo ??= root.Find("skinInfo")?.GetComponent<UIElementEffect>();
        scrollRect ??= root.Find("scroll")?.GetComponent<ScrollRect>();
        var viewport = root.Find("scroll/viewport") as RectTransform;
        itemsHolder ??= root.Find("scroll/viewport/itemsHolder") as RectTransform;
        if (scrollRect != null)
        {
            scrollRect.Viewport ??= viewport;
            scrollRect.Content ??= itemsHolder;
        }
        leftView ??= root.Find("scroll/leftView")?.GameObject;
        rightView ??= root.Find("scroll/rightView")?.GameObject;
        _selected ??= root.Find("scroll/viewport/selected") as RectTransform;
        _owned ??= root.Find("skinInfo/Content/owned")?.GameObject;
        _unowned ??= root.Find("skinInfo/Content/unowned")?.GameObject;
        _nameOwned ??= _owned?.Transform.Find("name")?.GetComponent<UITextLanguage>();
        _nameUnowned ??= _unowned?.Transform.Find("name")?.GetComponent<UITextLanguage>();
        _coinNum ??= _unowned?.Transform.Find("coinNum")?.GetComponent<Text>();
        _cancel ??= root.Find("cancel")?.GameObject;
        if (buttonUIElementEffects.Count == 0)
            foreach (var name in new[] { "confirm", "cancel" })
                if (root.Find(name)?.GetComponent<UIElementEffect>() is { } effect) buttonUIElementEffects.Add(effect);
        root.Find("confirm")?.GetComponentInChildren<Button>(true)?.OnClick.AddListener(OnClickConfirm);
        root.Find("cancel")?.GetComponentInChildren<Button>(true)?.OnClick.AddListener(OnClickCancel);
        // Takes over the entries already placed under the holder. At least one is needed, since
        // EntryAt copies the first to make more.
        if (items.Count == 0 && itemsHolder != null)
            for (int i = 0; i < itemsHolder.ChildCount; i++)
                if (itemsHolder.GetChild(i).GetComponent<SkinChoiceItem>() is { } item) items.Add(item);
    }

    /// <summary>
    /// The user of the shown map comes before the player, so choices and ownership follow whoever
    /// the map belongs to.
    /// </summary>
    static Data.UserModel? MapUser => MapManager.Current?.User ?? GameManager.Instance?.User;

    static Data.UserModel? Player => GameManager.Instance?.User;

    /// <summary>
    /// Looked up afresh on each enumeration; ids without an object on the current map are dropped,
    /// and without a skin item or a map the sequence is empty.
    /// </summary>
    IEnumerable<MapEnviromentObject> MapObjects()
        => (_skinItem?.objs ?? []).Select(id => MapManager.Current?.GetMapEnviromentObject(id)).OfType<MapEnviromentObject>();

    public void Show(string skinId, bool allowCancel, SkinCustomizePanelEntry entry, int selectedIndex)
    {
        _isClosing = false;
        _allowCancel = allowCancel;
        _entry = entry;
        // Has to run before _skinItem is replaced below: taking back an earlier preview works on
        // the objects of the old item.
        ShowAnimations();
        if (MapUser is not { } user) return;
        _skinId = skinId;
        _skinItems.Clear();
        _skinItems.AddRange(ConstructPanel.ChoicesFor(skinId, user));
        _skinItem = SkinConfig.Current.GetSkinItem(skinId);
        _skinStatus = user.GetSkinStatus(skinId, true)!;
        if (_skinItems.Count == 0) QDDebug.LogError("[SkinCustomizePanel] Show: " + skinId + " offers no choice.");
        var (firstNew, requested, worn) = FillEntries(selectedIndex);
        preIndex = worn;
        // The requested choice wins, then the worn one, then the first: requested -1 and worn 2
        // give 2, and -1 for both gives 0.
        _index = requested >= 0 ? requested : Math.Max(worn, 0);
        if (_index < _skinItems.Count) items[_index].UpdateSelected(true);
        SetIndex(_index);
        foreach (var decor in MapObjects()) MapObjectSeletedEffect.Selected(decor.CurrSkin);
        // Only a requested choice is previewed; otherwise the objects keep their look. The pulse
        // started above moves along to the new look.
        if (requested >= 0) SetSkin(_skinItems[requested], false, true);
        // A newly unlocked choice decides the scroll position but not the selection: with firstNew
        // 5 and _index 1 the strip scrolls to 5 while 1 stays selected.
        int scrollTo = firstNew >= 0 ? firstNew : _index;
        GameObject.RunActions(new QDDelayTime(0), new QDCallFunc(() => MoveToIndex(scrollTo, true)));
        if (scrollRect != null) scrollRect.Horizontal = _skinItems.Count > MaxCount;
        _cancel?.SetActive(allowCancel);
        OnScrollChanged(scrollRect?.NormalizedPosition ?? Vector2.Zero);
    }

    /// <summary>Shows the panel, or takes back a pending close of the shown panel and the looks it previewed.</summary>
    void ShowAnimations()
    {
        if (IsShow)
        {
            // Read before the field is cleared. The buttons play their entrance again only if a
            // close had begun.
            bool hiding = _hideAction != null;
            GameObject.StopAction(_hideAction);
            _hideAction = null;
            RecoverSkin();
            if (hiding) foreach (var button in buttonUIElementEffects) button.ShowAnim();
        }
        else
        {
            base.Show();
            foreach (var button in buttonUIElementEffects) button.ShowAnim();
        }
        skinInfo?.ShowAnim();
    }

    /// <summary>One entry per choice (copies of the first as needed); answers the positions of the first new choice, the requested index and the worn skin.</summary>
    (int FirstNew, int Requested, int Worn) FillEntries(int selectedIndex)
    {
        // -1 means not found, and the tests for below zero keep the first match. With choices
        // numbered 4, 7 and 9, a selectedIndex of 7 gives requested 1.
        int firstNew = -1, requested = -1, worn = -1;
        for (int i = 0; i < _skinItems.Count; i++)
        {
            var choice = _skinItems[i];
            var entry = EntryAt(i);
            // Null means there is no entry to copy or no holder, which would hold for the later
            // positions too.
            if (entry == null) break;
            entry.GameObject.SetActive(true);
            entry.GameObject.Name = choice.index.ToString();
            entry.UpdateItem(this, _skinStatus!, choice);
            if (entry.icon != null) entry.icon.Sprite = AssetUtility.CreateSkinImage(choice.icon);
            // A reused entry may still carry the mark of an earlier selection.
            entry.UpdateSelected(false);
            if (firstNew < 0 && _skinStatus!.IsNewUnlockSkin(choice.index)) firstNew = i;
            if (requested < 0 && choice.index == selectedIndex) requested = i;
            if (worn < 0 && choice.index == _skinStatus!.CurrSkin) worn = i;
        }
        // Surplus entries are hidden, not destroyed, so a longer set can use them again.
        for (int i = _skinItems.Count; i < items.Count; i++) items[i].GameObject.SetActive(false);
        // The layout is forced now so that the entries have their places before Show scrolls to
        // one.
        if (itemsHolder != null) LayoutRebuilder.ForceRebuildLayoutImmediate(itemsHolder);
        return (firstNew, requested, worn);
    }

    /// <summary>
    /// Expects i to rise one at a time: a copy is appended, so it lands at position i only when i
    /// equals the current count.
    /// </summary>
    SkinChoiceItem? EntryAt(int i)
    {
        if (i < items.Count) return items[i];
        if (items.Count == 0 || itemsHolder == null) return null;
        var copy = EngineObject.Instantiate(items[0].GameObject, itemsHolder);
        copy.Transform.LocalScale = Vector3.One;
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalRotation = Quaternion.Identity;
        var entry = copy.GetComponent<SkinChoiceItem>()!;
        items.Add(entry);
        return entry;
    }

    /// <summary>Selects and previews an entry; nothing while the panel closes.</summary>
    public void SelectItem(SkinChoiceItem item)
    {
        if (_isClosing) return;
        // Bounded by both lists, as hidden entries can outnumber the choices. An item that is not
        // in the strip clears the marks but leaves the index and the preview alone.
        for (int i = 0; i < _skinItems.Count && i < items.Count; i++)
        {
            if (ReferenceEquals(items[i], item))
            {
                items[i].UpdateSelected(true);
                SetIndex(i);
                SetSkin(_skinItems[i], false, true);
            }
            else items[i].UpdateSelected(false);
        }
    }

    /// <summary>Shows the name, price and owned state of the choice at a position and keeps it in view.</summary>
    public void SetIndex(int index)
    {
        _index = index;
        // Show passes 0 even when there are no choices; the info block then stays as it was.
        if (index < 0 || index >= _skinItems.Count || _skinStatus == null) return;
        var choice = _skinItems[index];
        if (_nameOwned != null) _nameOwned.langKeyTail = choice.GetKey();
        if (_nameUnowned != null) _nameUnowned.langKeyTail = choice.GetKey();
        if (_coinNum != null) _coinNum.Value = choice.coinCost.ToString();
        // While the item's initial free pick is open, a choice marked initFree counts as owned, so
        // one with a coinCost of 200 shows no price.
        bool owned = _skinStatus.IsOwnSkin(choice.index) || (_skinStatus.IsInitFree() && choice.initFree);
        _owned?.SetActive(owned);
        _unowned?.SetActive(!owned);
        MoveToIndex(index, false);
    }

    /// <summary>
    /// Reads the block SetIndex last switched on, so it answers for the selected choice; false when
    /// the block is missing.
    /// </summary>
    public bool ShowsOwned => _owned?.ActiveSelf == true;

    /// <summary>Puts a choice on the skin item's map objects; a preview moves the pulse to the new look.</summary>
    public void SetSkin(SkinInfoItem? skinItem, bool isInitSkin, bool selected)
    {
        if (skinItem == null) return;
        bool assembly = isInitSkin || DevTools.CheatPanel.changeSkinPlayAnim || GameBaseInit.Instance is { beBuildMapAni: true };
        foreach (var decor in MapObjects())
        {
            // The pulse sits on the current look, so it is cancelled before SetSkin replaces
            // CurrSkin and started again after.
            if (selected) MapObjectSeletedEffect.Cancel(decor.CurrSkin);
            decor.SetSkin(skinItem.index);
            if (selected) MapObjectSeletedEffect.Selected(decor.CurrSkin);
            decor.PlayChangeSkinAnim(assembly, selected ? -2 : preIndex, 0);
        }
    }

    /// <summary>
    /// Acts on the objects of the current _skinItem, so call it before that field changes.
    /// </summary>
    public void RecoverSkin()
    {
        foreach (var decor in MapObjects()) decor.RecoverSkin();
    }
}
