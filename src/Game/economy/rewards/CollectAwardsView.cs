/*
 * Drives a reward popup as a loop over a queue of pages. OnShowEffectStart takes the request and
 * OpenRecord builds the queue; OnShowEffectDone shows the first page, each dismissal leads to
 * NextPage, and an empty queue leads to HideBox. The continue hint doubles as the gate: a
 * dismissal counts only while it is active, and the page's last entrance turns it on. Update then
 * times the close, and OnHideEffectDone drops the record and raises the event. Derived popups
 * supply their own record through the virtual members.
 */
using System.Collections;
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Routines;
using Platform.UI.Widgets;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The popup through which events and offers hand over rewards that are credited already. It shows them page by
/// page (every ordinary item on one page, each skin on a page of its own), lets each item pop out of a start
/// point into its row, and on the player's tap releases the held counters and flies the items to the top bar.
/// After the last page it slides out, closes and raises "COLLECT_AWARDS_VIEW_CLOSED" with the record's source.
/// </summary>
public partial class CollectAwardsView : PopupPanel
{
    public const string COLLECT_AWARDS_VIEW_CLOSED = "COLLECT_AWARDS_VIEW_CLOSED";
    public const string TemplatePath = "Popup/CollectAwardsView";
    public const string SlideIn = "SlideIn";
    public const string SlideOut = "SlideOut";
    public const float FadeTime = 1f;
    public const float BareFadeTime = 0.3f;
    const int MaxRowItems = 4;

    static readonly Comparison<SystemAwardItem> sortComparison = SystemAwardItem.SortAwards;

    public Transform? itemsHolder, itemsHolderLine2;
    public GameObject? continueView;
    public Text? introduceWord, title;
    /// <summary>The heading of a record that names none: the rewards' own word, as the gift window shows it.</summary>
    public const string DefaultTitleKey = GiftWindow1.TitleKey;
    public CharactorCommonReward? charactorHolder;
    public PopupEffectType _popupEffectType = PopupEffectType.JELLY;
    public SkeletonAnimation? _bgEffect;

    /// <summary>
    /// The overlay's own alpha, taken in Awake before OpenRecord can overwrite it; without this
    /// copy, a showing without shade would leave 0 behind for the next one.
    /// </summary>
    float _defaultAlphaValue = 1;
    readonly Queue<List<SystemAwardItem>> _itemsQueue = new();
    readonly List<SystemAwardItemView> _items = [];
    /// <summary>
    /// Set only while a skin page is up. HideAwardItems tells the two kinds of page apart by this
    /// field and _currSkinView.
    /// </summary>
    UIElementEffect? _currUIElementEffect;
    SystemAwardItemView? _currSkinView;
    Animator? _animator;
    protected bool _isPlayingFadeAwayAnim;
    double _fadeAwayPassTime;
    protected bool _hasFlyProp;
    /// <summary>
    /// Stays true after the fade has ended, unlike _isPlayingFadeAwayAnim, so HideBox can't start a
    /// second fade before the popup is gone; OpenRecord resets it.
    /// </summary>
    bool _fadeAwayStarted;
    CollectAwardsViewData? _data;

    /// <summary>The rewards, item view, start point and texts of the current request; the gift-box popup answers from its own record.</summary>
    protected virtual List<SystemAwardItem>? RecordAwards => _data?.awards;
    protected virtual string RecordItemPath => _data?.itemPath ?? "";
    protected virtual Transform? ItemStartPoint => _data?.rewardItemMoveBeginPos;
    protected virtual (string Introduce, string Title, string Charactor, bool Shade)? RecordTexts =>
        _data is { } d ? (d.introduceKey, d.titleLangKey, d.charactorPath, d.showBlackShade) : null;
    protected virtual bool HasRecord => _data != null;
    protected virtual bool RecordIsBare => _data?.IsBare ?? true;

    protected override void Awake()
    {
        base.Awake();
        // References assigned beforehand win; the search by name only fills the gaps.
        itemsHolder ??= FindDeep("itemsHolder");
        itemsHolderLine2 ??= FindDeep("itemsHolderLine2");
        continueView ??= FindDeep("continueView")?.GameObject;
        introduceWord ??= FindDeep("introduceWord")?.GetComponent<Text>();
        title ??= FindDeep("title")?.GetComponent<Text>();
        charactorHolder ??= GetComponentInChildren<CharactorCommonReward>(true);
        _bgEffect ??= FindDeep("bgEffect")?.GetComponent<SkeletonAnimation>();
        _animator = GetComponentInChildren<Animator>(true);
        _defaultAlphaValue = _uiBoxOverlayInfo?.alphaValue ?? 1;
        mainContent?.GetComponent<Button>()?.OnClick.AddListener(OnMainContentClick);
    }

    /// <summary>
    /// Searches inactive objects too, which the initially hidden hint and second row need. The
    /// first match wins if a name occurs twice, and null means none was found.
    /// </summary>
    protected Transform? FindDeep(string name) =>
        GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name);

    protected override PopupEffectType GetEffectTypeByWayType(PopupPanelWayType way) => _popupEffectType;

    // ---- opening ----

    protected override void OnShowEffectStart()
    {
        _data = _popupPanelAnimInfo?.data as CollectAwardsViewData;
        // Without a record the base effect still runs, but HasRecord stays false, so
        // OnShowEffectDone shows no page.
        if (_data == null)
        {
            QDDebug.LogError("<color=red>[CollectAwardsView].OnShowEffectStart Data is null!!!</color>");
            base.OnShowEffectStart();
            return;
        }
        OpenRecord();
        _animator?.Play(SlideIn, 0, 0);
        // Must follow OpenRecord, because BuildPages sets _hasFlyProp; a record with only skins
        // gets no background intro.
        if (_hasFlyProp) PlayBgInThenStill();
    }

    /// <summary>The common opening: overlay, pages, cleared rows, hidden hint, texts and character.</summary>
    protected void OpenRecord()
    {
        var texts = RecordTexts ?? ("", "", "", true);
        // Set before the base opening, so that the overlay value is in place when it runs. A
        // missing record counts as shaded, with the default heading.
        if (_uiBoxOverlayInfo != null) _uiBoxOverlayInfo.alphaValue = texts.Shade ? _defaultAlphaValue : 0;
        base.OnShowEffectStart();
        // A popup shown again still carries the flags of its last fade; left set, HideBox would
        // return at once and the popup would stay open.
        _isPlayingFadeAwayAnim = false;
        _fadeAwayStarted = false;
        BuildPages(RecordAwards);
        ClearItems();
        continueView?.SetActive(false);
        SetText(introduceWord, texts.Introduce);
        SetText(title, texts.Title.Length > 0 ? texts.Title : DefaultTitleKey);
        charactorHolder?.AddAnim(texts.Charactor);
    }

    static void SetText(Text? text, string key)
    {
        if (text == null) return;
        // An empty key hides the text object, so that no earlier wording remains from a previous
        // record.
        text.GameObject.SetActive(key.Length > 0);
        if (key.Length > 0) text.Value = LangConfig.Current.GetLangByKey(key);
    }

    /// <summary>
    /// Turns the rewards into pages: skin A, coins, skin B and lives become one sorted page of
    /// coins and lives, then A, then B. Null entries are dropped, and an empty or null list gives
    /// no pages, which makes ShowAwardItems close the popup straight away.
    /// </summary>
    void BuildPages(List<SystemAwardItem>? awards)
    {
        _itemsQueue.Clear();
        var all = (awards ?? []).Where(a => a != null).ToList();
        // ToList makes a new list, so sorting the page leaves the order of the record's own list
        // alone.
        var ordinary = all.Where(a => a.type != SysteItemType.Skin).ToList();
        if (ordinary.Count > 0)
        {
            ordinary.Sort(sortComparison);
            _itemsQueue.Enqueue(ordinary);
        }
        foreach (var skin in all.Where(a => a.type == SysteItemType.Skin)) _itemsQueue.Enqueue([skin]);
        _hasFlyProp = ordinary.Count > 0;
    }

    /// <summary>The pages still to show, first one first.</summary>
    public IReadOnlyList<List<SystemAwardItem>> Pages => _itemsQueue.ToList();

    public IReadOnlyList<SystemAwardItemView> ItemViews => _items;

    protected void PlayBgInThenStill()
    {
        if (_bgEffect?.AnimationState is not { } state) return;
        state.SetAnimation(0, "in", false);
        // Queued on the same track with delay 0, so the loop starts when the intro ends instead of
        // cutting it off.
        state.AddAnimation(0, "still_1", true, 0);
    }

    void PlayBg(string name, bool loop) => _bgEffect?.AnimationState?.SetAnimation(0, name, loop);

    protected override void OnShowEffectDone()
    {
        base.OnShowEffectDone();
        // Pages wait until the show effect is over, since Entrance measures positions that a popup
        // still in motion would shift.
        if (HasRecord) ShowFirstPage();
    }

    /// <summary>Shows the first page; the gift-box popup waits for its box instead.</summary>
    protected virtual void ShowFirstPage() => ShowAwardItems();

    void ClearItems()
    {
        foreach (var row in new[] { itemsHolder, itemsHolderLine2 })
        {
            if (row == null) continue;
            // Counts down so that the remaining indexes stay valid even if a child leaves the row
            // at once.
            for (int i = row.ChildCount - 1; i >= 0; i--) Destroy(row.GetChild(i).GameObject);
        }
        itemsHolderLine2?.GameObject.SetActive(false);
        _items.Clear();
        if (_currUIElementEffect != null)
        {
            // A discarded skin must not report its end later, or it would advance a page that
            // isn't its own.
            _currUIElementEffect.actionFinishCallback -= OnSkinHidden;
            _currSkinView?.SetSkinRootParentOutContent();
        }
        _currUIElementEffect = null;
        _currSkinView = null;
    }

    // ---- one page ----

    /// <summary>The row of ordinary item k on a page of j: the second row takes the later half above four items.</summary>
    public static int RowOf(int j, int k) => j > MaxRowItems && k >= (j + 1) / 2 ? 1 : 0;

    /// <summary>The entrance delay of ordinary item k on a page of j.</summary>
    public static float DelayOf(int j, int k) => j >= 1 && j <= OpenGiftView.ARRAY_DELAY.Length && k < j ? OpenGiftView.ARRAY_DELAY[j - 1][k] : 0;

    protected void ShowAwardItems()
    {
        // The way out of the loop: with no page left, the popup fades away. This also covers a
        // record that had nothing to show.
        if (_itemsQueue.Count == 0 || _itemsQueue.Peek().Count == 0)
        {
            HideBox();
            return;
        }
        var page = _itemsQueue.Dequeue();
        if (page is [{ type: SysteItemType.Skin } skin]) OfferSkinEdit(skin);
        _currUIElementEffect = null;
        // Skins don't count here, as rows and delays are worked out for ordinary items only.
        int j = page.Count(a => a.type != SysteItemType.Skin);
        itemsHolderLine2?.GameObject.SetActive(j > MaxRowItems);
        int k = 0;
        for (int i = 0; i < page.Count; i++)
        {
            var item = page[i];
            var view = AssetUtility.CreateSystemAwardItemView(RecordItemPath);
            if (view == null) continue;
            float delay = 0;
            Transform? row = itemsHolder;
            // A skin page holds just the skin, which takes the first row without delay.
            // _currSkinView is set even if the view has no UIElementEffect, so the dismissal still
            // recognises the page.
            if (i == 0 && item.type == SysteItemType.Skin)
            {
                _currSkinView = view;
                _currUIElementEffect = view.GetComponent<UIElementEffect>();
            }
            else
            {
                // With five items the first three stay in the upper row and the last two go below;
                // four items all fit above. A layout without a second row keeps everything in the
                // first.
                if (RowOf(j, k) == 1) row = itemsHolderLine2 ?? itemsHolder;
                delay = DelayOf(j, k);
                k++;
            }
            if (row != null) view.Transform.SetParent(row, false);
            view.Transform.SetAsLastSibling();
            var content = view.content ?? view.Transform;
            content.GameObject.SetActive(true);
            view.UpdateView(item);
            // Only ordinary items get a flight; a skin leaves through its own hide effect instead.
            if (_currUIElementEffect == null && _currSkinView == null) GiveFlight(view, item);
            // Only the page's final item is told that it is last, and its arrival opens the gate
            // for dismissal.
            StartRoutine(Entrance(content, delay, i == page.Count - 1));
            _items.Add(view);
        }
    }

    /// <summary>A skin shown on its own is offered for placing on the map once the player is back there.</summary>
    static void OfferSkinEdit(SystemAwardItem skin)
        => (OrderActionManager.GetRegisterAction(IOrderActionType.EditSkin) as OrderActionEditSkin)?.AddEditSkin(skin.subType.ToString() ?? "");

    static void GiveFlight(SystemAwardItemView view, SystemAwardItem item)
    {
        // Reuses the component if the item view already brings one, so a view never flies twice.
        var flight = view.GetComponent<FlyProp>() ?? view.GameObject.AddComponent<FlyProp>();
        flight.item = item;
    }

    IEnumerator Entrance(Transform content, float delay, bool last)
    {
        // Hidden for one frame; its position is read only afterwards, when all views of the page
        // have joined their rows and the rows' arrangement can have settled.
        content.GameObject.SetActive(false);
        yield return null;
        content.GameObject.SetActive(true);
        var target = content.Position;
        // Falls back to the main content, then to the popup itself, if the record names no start
        // point.
        var start = (ItemStartPoint ?? mainContent ?? Transform).Position;
        content.Position = start;
        // The path overshoots by a ninth and swings back by an eighteenth: from 0 to a target of
        // 180 it goes to 200, then 170, then 180. The scale follows with 1.05, 0.95 and 1, taking
        // about 0.6 s after the delay.
        var v = target - start;
        content.LocalScale = new Vector3(0.2f, 0.2f, 0.2f);
        var steps = new List<QDFiniteTimeAction>
        {
            new QDDelayTime(delay),
            new QDSpawn(new QDScaleTo(0.2f, 1.05f), new QDMoveTo(0.2f, target + v / 9, true)),
            new QDSpawn(new QDScaleTo(0.2333f, 0.95f), new QDMoveTo(0.2333f, target - v / 18, true)),
            new QDSpawn(new QDScaleTo(0.1667f, 1f), new QDMoveTo(0.1667f, target, true)),
        };
        if (last) steps.Add(new QDCallFunc(() => continueView?.SetActive(true)));
        content.GameObject.RunAction(new QDSequence(steps.ToArray()));
    }

    // ---- dismissing ----

    /// <summary>A tap on the popup's content dismisses the page.</summary>
    public void OnMainContentClick() => HideAwardItems();

    public override void BoxOverlayClick() => HideAwardItems();

    /// <summary>
    /// Asking is also acting: an allowed escape dismisses the page. The answer is true even when
    /// the gate is still closed and the page stays.
    /// </summary>
    public override bool CanEscape()
    {
        if (!base.CanEscape()) return false;
        HideAwardItems();
        return true;
    }

    /// <summary>Whether a dismissal may run now: only once the last item has arrived.</summary>
    protected virtual bool CanDismiss => continueView != null && continueView.ActiveSelf;

    protected void HideAwardItems()
    {
        if (!CanDismiss) return;
        // Closes the gate first, so one page can't be dismissed twice while its items are leaving.
        continueView!.SetActive(false);
        if (_currUIElementEffect != null)
        {
            // Subscribed before HideAnim, so an effect that ends immediately is still heard; the
            // next page waits for OnSkinHidden. Skin pages release no holds, so a record with
            // skins alone does that when it closes.
            _currUIElementEffect.actionFinishCallback += OnSkinHidden;
            _currUIElementEffect.HideAnim();
            _currSkinView?.SetSkinRootParentToContent();
            _currSkinView?.HideBgEffect();
            return;
        }
        // A skin view without a hide effect has nothing to wait for.
        if (_currSkinView != null)
        {
            NextPage();
            return;
        }
        // Held counter entries are let go before the flights start.
        ReleaseHolds();
        UserInfoWindow.Instance?.FollowUserCoins();
        // A page with diamonds turns only when their flight calls back; any other ordinary page
        // turns as soon as its flights have been started.
        bool hasCoins = false;
        foreach (var view in _items)
        {
            var flight = view.GetComponent<FlyProp>();
            if (flight?.item?.type == SysteItemType.Diamond)
            {
                hasCoins = true;
                var coinView = view;
                flight.Fly(() =>
                {
                    coinView.HideAnim();
                    NextPage();
                }, null);
                continue;
            }
            flight?.Fly();
            view.HideAnim();
        }
        if (!hasCoins) NextPage();
        PlayBg("still_0", false);
    }

    void OnSkinHidden(bool interrupted)
    {
        if (_currUIElementEffect != null) _currUIElementEffect.actionFinishCallback -= OnSkinHidden;
        // An interrupted effect only loses its subscription; the page advances only after a
        // completed one.
        if (!interrupted) NextPage();
    }

    /// <summary>
    /// True only while ClearItems runs, so a page change triggered by the clearing itself is
    /// ignored. It is reset before the next page is shown, which may lead to HideBox.
    /// </summary>
    bool _nextPageQueued;

    void NextPage()
    {
        if (_nextPageQueued) return;
        _nextPageQueued = true;
        ClearItems();
        _nextPageQueued = false;
        ShowAwardItems();
    }

    /// <summary>Releases the record's held counter entries.</summary>
    protected virtual void ReleaseHolds() => _data?.ClearDelayInfo();

    // ---- fading away ----

    protected void HideBox()
    {
        if (_fadeAwayStarted) return;
        _fadeAwayStarted = true;
        _fadeAwayPassTime = 0;
        _isPlayingFadeAwayAnim = true;
        _animator?.Play(SlideOut, 0, 0);
        charactorHolder?.FadeAway();
        if (_currUIElementEffect == null) PlayBg("still_0", false);
    }

    /// <summary>Seconds from the slide-out to the close.</summary>
    public float FadeAwayTime => !HasRecord || RecordIsBare ? BareFadeTime : FadeTime;

    protected override void Update()
    {
        if (!_isPlayingFadeAwayAnim) return;
        // Unscaled time lets the close go on while the game's time scale is 0.
        _fadeAwayPassTime += Runtime.Time.UnscaledDeltaTimeAsDouble;
        // The tolerance absorbs rounding in the summed frame times, so a sum a hair below 1 s
        // doesn't cost another frame.
        if (_fadeAwayPassTime + TimeState.Tolerance < FadeAwayTime) return;
        // Cleared before the hide call, so the following frames don't request it again.
        _isPlayingFadeAwayAnim = false;
        HideAfterFade();
    }

    protected virtual void HideAfterFade() => PopupPanelManager.Current?.HideCollectAwardsView(this);

    protected override void OnHideEffectDone()
    {
        var data = _data;
        // The record is detached before the base work and the event, so a listener that opens this
        // popup anew doesn't have its fresh record wiped afterwards.
        _data = null;
        // Covers records whose holds no dismissal released, such as those with skins alone.
        data?.ClearDelayInfo();
        base.OnHideEffectDone();
        // Raised last, after the base has finished hiding, and only if there was a record to
        // report.
        if (data != null) EventManager.ExecuteEvent(COLLECT_AWARDS_VIEW_CLOSED, data.sourceType);
    }

    protected override void OnDestroy()
    {
        // Releases the holds if the popup is destroyed before its hide effect is done; after a
        // normal close the record is already null. No closing event is raised here.
        _data?.ClearDelayInfo();
        base.OnDestroy();
    }
}
