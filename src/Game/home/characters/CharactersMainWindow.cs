/*
 * Drives the character book window through one shared page index and one selected character.
 * OnInit resolves the layout children once, and each show then runs SetSelect, which fills the
 * slots and hands the details to RefreshCharacterInfo or FillDetails. Arrow and page buttons meet
 * in TurnTo, which plays the vanishing transition, starts the book skeleton and selects the new
 * page, while a timer brings the page back. Whether a character is met is read from the user's
 * book at each refresh, and a missing record means locked. Collecting a gift closes the book,
 * opens the gift window and returns here through AfterGift.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The character book: four pages of characters, the selected character's photo, name, biography and first two
/// fun facts, page buttons with red dots for unlock rewards still to collect, and a page-turning book skeleton.
/// </summary>
public sealed partial class CharactersMainWindow : FairyWindonBase
{
    public const string LockedRoleKey = "ui.lockedRoleDes";
    public const string PageNumKey = "CharacterPageWindow.CharacterPageNum";
    public const string BookSkeleton = "BookSpine";
    public const string RedDotEffect = "Effects/Particle/Gold/Hong_dian_light";
    public const float LayoutWidth = 1920, LayoutHeight = 1080;
    public const float TurnTimeScale = 1.4f;
    /// <summary>Seconds from the start of a page turn until the page shows again and the page buttons take touches.</summary>
    public const float TurnSeconds = 1f;
    /// <summary>Seconds the page buttons' light effects show after the window opens.</summary>
    public const float LightSeconds = 2f;
    /// <summary>
    /// Bounds the red dot check and the btnP1 to btnP4 lookup, while LastPage counts btnPages
    /// instead, so a page added to the layout paths needs this number raised too.
    /// </summary>
    public const int PageCount = 4;

    sealed class Shared
    {
        public CharactersMainWindow? instance;
        public int selectPage;
    }

    /// <summary>
    /// The page index lives here and not in the window, so BeforeShowAnimation can reopen the book
    /// on the page it was left on.
    /// </summary>
    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public static CharactersMainWindow? Instance => shared.Value.instance;

    /// <summary>The page shown; kept while the game runs.</summary>
    public static int selectPage { get => shared.Value.selectPage; set => shared.Value.selectPage = value; }

    CharactersMainWindowAttr _fGUIAttr = new();
    public GTextField? pageNumText, characterNameText, characterDesText;
    public GLoader? characterShowGLoader;
    /// <summary>
    /// Entries may be null when a path finds nothing; they are kept so that an index still matches
    /// its path in the layout attributes.
    /// </summary>
    public readonly List<GTextField?> characterFunsText = [];
    /// <summary>
    /// Indexed by page: RefreshCharacterInfo shows the entry of the selected page and hides the
    /// others.
    /// </summary>
    public readonly List<GObject?> characterBGGObj = [];
    public GButton? btnLeftPage, btnRightPage;
    public GImage? bgImg, picPaper1, picPaper2;
    public GLoader3D? bookSpine;
    public Transition? disapp, appear;
    public readonly List<CharacterInfoHeadLabel> characterInfoHeadLabels = [];
    public readonly List<CharacterPageBtnLabel> btnPages = [];
    /// <summary>
    /// The rows of the page shown, one for each visible slot; rows beyond the number of slots are
    /// left out.
    /// </summary>
    public readonly List<CharacterInfoItem> curShowCharacterItems = [];
    /// <summary>
    /// May belong to another page than selectPage, because turning to a page whose first character
    /// is locked leaves it unchanged.
    /// </summary>
    public CharacterInfoItem? selectCharacterItem;
    GObject? closeButton;
    /// <summary>Where the layout puts the close button, on a screen of the layout's size.</summary>
    Vector2 closeButtonLayoutAt;

    /// <summary>The turn animation started last ("fan1" or "fan2"), for the views that follow it.</summary>
    public string? lastTurnAnimation { get; private set; }

    public static CharactersMainWindow? ShowWindow(WindowName preName = WindowName.None)
        => FairyUIManager.Instance?.ShowWindow<CharactersMainWindow>(WindowName.CharactersMainWindow, PackageName.UI,
            new FairyWindowInfo("frame/show", "frame/out", null, null, true));

    public override WindowName GetWindowName() => WindowName.CharactersMainWindow;

    static UserModel? User => GameManager.Instance?.User;

    static CharacterInfoUserModel? Book => User?.GetDataModel<CharacterInfoUserModel>();

    protected override void OnInit()
    {
        shared.Value.instance = this;
        // The layout defaults created with the field stay in use when the manager has no
        // attributes for this window.
        if (FGUIAttributeManager.Instance?.GetAttr<CharactersMainWindowAttr>() is { } attr) _fGUIAttr = attr;
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(CharactersMainWindow)) as GComponent;
        base.OnInit();
        var frame = FGUIUtils.GetGComponent(ContentPane, _fGUIAttr.framePanelPath);
        // Both transitions are looked up inside the frame, and only if nothing has set them
        // already.
        tanru ??= FGUIUtils.GetTransition(frame, _fGUIAttr.windowInPath);
        tanchu ??= FGUIUtils.GetTransition(frame, _fGUIAttr.windowOutPath);
        pageNumText = FGUIUtils.GetGTextField(ContentPane, _fGUIAttr.pageNumTextPath);
        foreach (var slot in _fGUIAttr.pageCharacterLabels)
            characterInfoHeadLabels.Add(new CharacterInfoHeadLabel(ContentPane, slot, OnClickToSelectCharacter, OnClickToGetGift));
        characterShowGLoader = FGUIUtils.GetGLoader(ContentPane, _fGUIAttr.characterShowGLoaderPath);
        characterNameText = FGUIUtils.GetGTextField(ContentPane, _fGUIAttr.characterNameTextPath);
        characterDesText = FGUIUtils.GetGTextField(ContentPane, _fGUIAttr.characterDesTextPath);
        foreach (var path in _fGUIAttr.characterFunsTextPath) characterFunsText.Add(FGUIUtils.GetGTextField(ContentPane, path));
        foreach (var path in _fGUIAttr.characterBGPath) characterBGGObj.Add(FGUIUtils.GetGObject(ContentPane, path));
        btnLeftPage = FGUIUtils.GetGButton(ContentPane, _fGUIAttr.btnLeftPagePath);
        btnRightPage = FGUIUtils.GetGButton(ContentPane, _fGUIAttr.btnRightPagePath);
        FGUIUtils.AddClick(btnLeftPage, OnClickToLeftPage);
        FGUIUtils.AddClick(btnRightPage, OnClickToRightPage);
        bgImg = FGUIUtils.GetGImage(ContentPane, _fGUIAttr.bgImgPath);
        bookSpine = FGUIUtils.GetGLoader3D(ContentPane, "bookSpine");
        disapp = frame?.GetTransition("disappear");
        appear = frame?.GetTransition("appear");
        picPaper1 = FGUIUtils.GetGImage(frame, "picPaper1");
        picPaper2 = FGUIUtils.GetGImage(frame, "picPaper2");
        // The loop index becomes the label's pageIndex, so the order of the paths decides which
        // page each button opens.
        for (int i = 0; i < _fGUIAttr.btnPagePaths.Count; i++)
            btnPages.Add(new CharacterPageBtnLabel(FGUIUtils.GetGButton(ContentPane, _fGUIAttr.btnPagePaths[i]), i, OnClickToSelectPage));
        if (bookSpine != null) bookSpine.Url = BookSkeleton;
        closeButton = ContentPane?.GetChild(_fGUIAttr.closeBtnPath);
        CloseButton = closeButton;
        // Taken once, before any fitting moves the button. Every later placement starts from this
        // point, so repeated resizes do not add up.
        closeButtonLayoutAt = closeButton?.XY ?? Vector2.Zero;
    }

    /// <summary>The backdrop covers the screen and the close button keeps to its corner, at each show and resize.</summary>
    protected override void FitToScreen()
    {
        base.FitToScreen();
        var root = UIToolkit.Current.Root;
        bgImg?.SetSize(root.Width, root.Height);
        PlaceCloseButton(closeButton, closeButtonLayoutAt, root.Width, root.Height);
    }

    /// <summary>The layout is made for 1920 × 1080; on a larger screen the close button stands half the extra size from its layout place.</summary>
    public static void PlaceCloseButton(GObject? button, Vector2 layoutAt, float rootWidth, float rootHeight)
    {
        if (button == null) return;
        var shift = CloseButtonShift(rootWidth, rootHeight);
        button.SetXY(layoutAt.X - shift.X, layoutAt.Y - shift.Y);
    }

    /// <summary>
    /// Half the difference between the screen and the layout, on each axis. At 2400 × 1080 this is
    /// (1.25 − 1) × 1920 × 0.5 = 240 across and 0 down, so the button moves 240 to the left; a
    /// screen of the layout's size gives zero, and a smaller one a negative shift that moves it
    /// right or down.
    /// </summary>
    public static Vector2 CloseButtonShift(float rootWidth, float rootHeight)
        => new((rootWidth / LayoutWidth - 1) * LayoutWidth * 0.5f, (rootHeight / LayoutHeight - 1) * LayoutHeight * 0.5f);

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        SetSelect(selectPage);
        // SetSelect refreshes the selection only when the page's first character is met. This call
        // also sets the background and the slot flags for a selection that is locked or was kept
        // from before.
        if (selectCharacterItem != null) RefreshCharacterInfo(selectCharacterItem);
        CheckRedPoint();
        PlayShowAnim();
    }

    protected override void OnShown()
    {
        base.OnShown();
        SetShowAllRedEffect(true);
        // Runs once after LightSeconds; OnHide also turns the lights off, for a window closed
        // sooner.
        Timers.Inst.Add(LightSeconds, 1, _ => SetShowAllRedEffect(false));
    }

    protected override void BeforeHideAnimation()
    {
        base.BeforeHideAnimation();
        PlayHideAnim();
    }

    protected override void OnHide()
    {
        base.OnHide();
        SetShowAllRedEffect(false);
    }

    public void ClosePanel() => CloseEventHandler();

    public void SetShowAllRedEffect(bool v)
    {
        foreach (var page in btnPages) page.ShowLight(v);
    }

    void SetFrameChildVisible(string name, bool visible) => FGUIUtils.SetVisible(Frame?.GetChild(name), visible);

    /// <summary>
    /// Swaps the drawn book images for the skeleton, which must be visible for page turns;
    /// PlayHideAnim makes the opposite swap before the window's closing animation.
    /// </summary>
    public void PlayShowAnim()
    {
        SetFrameChildVisible("picBookPaper", false);
        SetFrameChildVisible("picBook", false);
        FGUIUtils.SetVisible(bookSpine, true);
    }

    public void PlayHideAnim()
    {
        SetFrameChildVisible("picBookPaper", true);
        SetFrameChildVisible("picBook", true);
        FGUIUtils.SetVisible(bookSpine, false);
    }

    /// <summary>
    /// Shows a page's characters. A page whose first character is locked, or that has no character, keeps the
    /// selection of the page before with its details.
    /// </summary>
    public void SetSelect(int index)
    {
        selectPage = index;
        curShowCharacterItems.Clear();
        var rows = CharacterInfoConfig.Current.GetCharactersByGroupId(selectPage);
        var book = Book;
        for (int i = 0; i < characterInfoHeadLabels.Count; i++)
        {
            var slot = characterInfoHeadLabels[i];
            // A page with fewer characters than slots hides the rest: with 3 rows and 4 slots, the
            // slot at index 3 is hidden and not refreshed.
            if (i >= rows.Count)
            {
                slot.SetVisible(false);
                continue;
            }
            slot.SetVisible(true);
            var record = book?.GetCharacterById(rows[i].characterId);
            // A locked character has no record, so it fails the property pattern too and shows no
            // waiting gift; only a record with GetUnlockReward false does.
            slot.Refresh(rows[i], record != null, record is { GetUnlockReward: false });
            curShowCharacterItems.Add(rows[i]);
        }
        // Only the very first selection is made here, and it may be a locked character.
        if (selectCharacterItem == null && rows.Count > 0) selectCharacterItem = rows[0];
        foreach (var page in btnPages) page.SetSelected(page.pageIndex == selectPage);
        // Needed even when the selection does not change, because the details include the page
        // number, which follows selectPage.
        if (selectCharacterItem != null) FillDetails(selectCharacterItem);
        if (rows.Count > 0 && book?.GetCharacterById(rows[0].characterId) != null) RefreshCharacterInfo(rows[0]);
    }

    public void OnClickToSelectCharacter(CharacterInfoItem item) => RefreshCharacterInfo(item);

    public void RefreshCharacterInfo(CharacterInfoItem item)
    {
        selectCharacterItem = item;
        // Pages past the last background share it: with 4 backgrounds, page index 5 would show the
        // one at index 3.
        for (int i = 0; i < characterBGGObj.Count; i++)
            FGUIUtils.SetVisible(characterBGGObj[i], i == Math.Min(selectPage, characterBGGObj.Count - 1));
        // Shown is tested as well because a hidden slot skipped its refresh and can still hold a
        // character from an earlier page.
        foreach (var slot in characterInfoHeadLabels) slot.SetSelectFlag(slot.characterItem == item && slot.Shown);
        FillDetails(item);
    }

    /// <summary>A locked character's figure is a dark silhouette, as its head in the slots is.</summary>
    static readonly Platform.Rendering.Color LockedFigure = new(0.16f, 0.14f, 0.18f);

    /// <summary>The selected character's figure: in colour once met, as a silhouette before.</summary>
    void ShowPhoto(CharacterInfoItem item, bool met)
    {
        if (AssetUtility.CreateCharacterPhoto(item.characterId) is { } photo) FGUIUtils.SetTexture(characterShowGLoader, photo);
        // The tint is set on every call, since one loader serves all characters and would
        // otherwise keep the silhouette colour after a locked one.
        if (characterShowGLoader != null) characterShowGLoader.Color = met ? Platform.Rendering.Color.White : LockedFigure;
    }

    void FillDetails(CharacterInfoItem item)
    {
        bool met = Book?.GetCharacterById(item.characterId) != null;
        ShowPhoto(item, met);
        if (met) UpdateChangeLang();
        else UpdateUnClockRole();
    }

    /// <summary>
    /// selectPage counts from zero and readers count from one, so page 0 ends in "1".
    /// </summary>
    string PageNumber() => LangConfig.Current.GetLangByKey(PageNumKey) + (selectPage + 1);

    protected override void UpdateChangeLang()
    {
        base.UpdateChangeLang();
        // Nothing has been selected before the first SetSelect, so there is no text to write yet.
        if (selectCharacterItem is not { } item) return;
        if (Book?.GetCharacterById(item.characterId) == null)
        {
            UpdateUnClockRole();
            return;
        }
        var lang = LangConfig.Current;
        FGUIUtils.SetText(pageNumText, PageNumber());
        // C1 takes its name from the user's data through GetObjectName; other characters use their
        // language key.
        FGUIUtils.SetText(characterNameText, item.characterId == "C1" ? UserModel.GetObjectName("C1", User) : lang.GetLangByKey(item.name));
        FGUIUtils.SetText(characterDesText, lang.GetLangByKey(item.biography));
        // UpdateUnClockRole hides both papers, so they must be shown again when a met character
        // follows a locked one.
        FGUIUtils.SetVisible(picPaper1, true);
        FGUIUtils.SetVisible(picPaper2, true);
        var facts = ShownFunFacts(item.characterId, characterFunsText.Count);
        for (int i = 0; i < characterFunsText.Count; i++)
        {
            // A line without a fact of this character is hidden, so no fact of the character before stays.
            FGUIUtils.SetVisible(characterFunsText[i], i < facts.Count);
            if (i < facts.Count) FGUIUtils.SetText(characterFunsText[i], lang.GetLangByKey(facts[i].text));
        }
    }

    /// <summary>The character's first fun facts of the table, in table order, whether learned or not.</summary>
    public static List<FunFactItem> ShownFunFacts(string characterId, int lines)
    {
        var config = CharacterInfoConfig.Current;
        if (!config.funId.TryGetValue(characterId, out var ids)) return [];
        // Ids without a fact are dropped before the limit is applied, so they use up no line: with
        // ids a, b, c, where b has no fact, and two lines, the result is a and c.
        return [.. ids.Select(id => config.funfacts.GetValueOrDefault(id)).OfType<FunFactItem>().Take(lines)];
    }

    public void UpdateUnClockRole()
    {
        FGUIUtils.SetText(pageNumText, PageNumber());
        FGUIUtils.SetText(characterNameText, CharacterInfoHeadLabel.LockedName);
        FGUIUtils.SetText(characterDesText, LangConfig.Current.GetLangByKey(LockedRoleKey));
        FGUIUtils.SetVisible(picPaper1, false);
        FGUIUtils.SetVisible(picPaper2, false);
        foreach (var line in characterFunsText) FGUIUtils.SetVisible(line, false);
    }

    /// <summary>
    /// At least 0 even without page buttons, so wrapping never yields a negative page; four buttons
    /// give 3.
    /// </summary>
    int LastPage => Math.Max(1, btnPages.Count) - 1;

    /// <summary>
    /// Wraps from the first page to the last. The direction is passed explicitly because comparing
    /// indices would read 0 to 3 as a turn to the right.
    /// </summary>
    public void OnClickToLeftPage() => TurnTo(selectPage <= 0 ? LastPage : selectPage - 1, true);

    public void OnClickToRightPage() => TurnTo(selectPage >= LastPage ? 0 : selectPage + 1, false);

    public void OnClickToSelectPage(int select)
    {
        if (select == selectPage) return;
        // Here the indices decide the direction: from page 3 to 1 plays the left turn, from 1 to 3
        // the right one.
        TurnTo(select, select < selectPage);
    }

    /// <summary>
    /// The old content stays until the vanishing transition ends, because the page is replaced in
    /// its callback; without that transition the turn happens at once.
    /// </summary>
    void TurnTo(int page, bool isL)
    {
        void Turn()
        {
            PlayTurnPageAnim(isL);
            SetSelect(page);
        }
        if (disapp != null) disapp.Play(Turn);
        else Turn();
    }

    public void PlayTurnPageAnim(bool isL)
    {
        SetPageBtn(false);
        FGUIUtils.SetVisible(bookSpine, true);
        lastTurnAnimation = isL ? "fan2" : "fan1";
        if ((bookSpine?.Content as UISkeleton)?.Animation is { } skeleton)
        {
            skeleton.Loop = false;
            // Drops whatever still plays on the skeleton, so the new turn starts from its
            // beginning.
            skeleton.AnimationState?.ClearTracks();
            skeleton.TimeScale = TurnTimeScale;
            skeleton.AnimationState?.SetAnimation(0, lastTurnAnimation, false);
            // StopTurnPage unsubscribes itself on completion; the animation state outlives a turn,
            // so handlers would otherwise pile up.
            if (skeleton.AnimationState is { } state) state.Complete += StopTurnPage;
        }
        // Runs on its own clock, not on the animation's end, so the page returns and the buttons
        // work again even without a skeleton. A change to TurnTimeScale does not move this moment.
        Timers.Inst.Add(TurnSeconds, 1, _ =>
        {
            appear?.Play();
            SetPageBtn(true);
        });
    }

    public void StopTurnPage(TrackEntry trackEntry)
    {
        if ((bookSpine?.Content as UISkeleton)?.Animation.AnimationState is { } state) state.Complete -= StopTurnPage;
    }

    /// <summary>The page buttons take touches or not.</summary>
    public void SetPageBtn(bool canClick)
    {
        // Child names count from 1, and a child that is absent or not a button is skipped.
        for (int i = 1; i <= PageCount; i++)
            if (Frame?.GetChild("btnP" + i) is GButton page) page.Touchable = canClick;
    }

    /// <summary>Red dots on the pages that hold an unlocked character whose unlock reward waits; true when any page has one.</summary>
    public bool CheckRedPoint()
    {
        bool any = false;
        var book = Book;
        // Visits every page even after a hit, since each button's dot must be set or cleared.
        // Without a user no record is found, so all dots go out.
        for (int page = 0; page < PageCount; page++)
        {
            int waiting = CharacterInfoConfig.Current.GetCharactersByGroupId(page)
                .Count(row => book?.GetCharacterById(row.characterId) is { GetUnlockReward: false });
            if (page < btnPages.Count) btnPages[page].SetRedDot(waiting > 0);
            any |= waiting > 0;
        }
        return any;
    }

    /// <summary>The reward was paid: the book gives way to the gift window, and comes back when it closes.</summary>
    public void OnClickToGetGift(Vector2 startPoint, CharacterInfoItem character)
    {
        ClosePanel();
        // Captured now and used by the callback, which fills the gift window once it is being
        // shown.
        var name = character.DisplayName(User);
        FairyUIManager.Instance?.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, new FairyWindowInfo(null, "frame/hide",
            () => GiftWindow2.Instance?.Show(character.unlockAward, startPoint, GiftWindow2.giftStarZoom4, "gift_red", RewardSourceTexts.Character, "",
                WindowName.UserInfoWindow, name),
            AfterGift, true));
    }

    /// <summary>
    /// Updates the dots from the user's book, tells the main window's Role red point to refresh,
    /// and then reopens the book, which rebuilds its slots through BeforeShowAnimation.
    /// </summary>
    void AfterGift()
    {
        CheckRedPoint();
        EventManager.ExecuteEvent(MainWindow.RED_POINT, (int)MainWindow.redPointType.Role);
        ShowWindow();
    }
}
