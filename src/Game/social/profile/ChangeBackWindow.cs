/*
 * Lets the player browse the background pictures and store one as the current background. OnInit
 * finds the widgets and loads the pictures; each showing then settles a start index, rebuilds the
 * list and paints the selection, while the frame stays transparent until a short timer reveals it.
 * List items and arrows go through SetSelected, which keeps the items, the preview, the apply
 * button's grey state and _currSelectIndex in step. A locked background can be previewed, but
 * OnClickApplyBtn answers it with a tip and stores nothing.
 */
using System.Runtime.CompilerServices;
using Platform.Art;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;
using static QDRuna.Social.ChangeBackArr;

namespace QDRuna.Social;

/// <summary>
/// The choice of the picture behind the level start screens: a big preview, one item per background (locked
/// ones greyed for applying), arrows that wrap, and the apply button that stores the choice.
/// </summary>
public sealed class ChangeBackWindow : FairyWindonBase
{
    static readonly RuntimeScoped<StrongBox<ChangeBackWindow?>> live = new(() => new StrongBox<ChangeBackWindow?>());
    static readonly RuntimeScoped<StrongBox<bool>> autoSelect = new(() => new StrongBox<bool>(true));

    public static ChangeBackWindow? instance => live.Value.Value;

    /// <summary>Set at the start of the run: the next showing selects a background the player has just reached.</summary>
    public static bool needAutoSelect { get => autoSelect.Value.Value; set => autoSelect.Value.Value = value; }

    public GComponent? frame;
    public GTextField? title;
    public GLoader? picBackBig;
    public GButton? btnChangeL, btnChangeR, btnApply;
    public GList? listBackground;
    public Transition? show;

    /// <summary>
    /// Position n in each array is picture n of its folder. The big pictures set the number of
    /// backgrounds; a shorter zoom array gives no picture for the rest.
    /// </summary>
    Sprite?[] bigImgs = [], selectZoomImgs = [], unselectZoomImgs = [];
    /// <summary>
    /// Kept between showings and possibly set before the items exist, so it can name an index that
    /// has no item yet.
    /// </summary>
    int _currSelectIndex;
    public readonly List<GButton> itemsList = [];
    readonly List<GGraph?> selectEffectList = [];
    readonly List<UIEffectManager> selectEffectLightList = [];

    static UserModel? User => GameManager.Instance?.User;

    public int CurrSelectIndex => _currSelectIndex;

    public override WindowName GetWindowName() => WindowName.ChangeBackWindow;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(WindowName.ChangeBackWindow)) as GComponent;
        live.Value.Value = this;
        base.OnInit();
        frame = FGUIUtils.GetGComponent(ContentPane, "frame");
        title = FGUIUtils.GetGTextField(frame, "title");
        picBackBig = FGUIUtils.GetGLoader(frame, "picBackBig");
        btnChangeL = FGUIUtils.GetGButton(frame, "btnChangeL");
        btnChangeR = FGUIUtils.GetGButton(frame, "btnChangeR");
        btnApply = FGUIUtils.GetGButton(frame, "btnApply");
        listBackground = FGUIUtils.GetGList(FGUIUtils.GetGComponent(frame, "listBackground"), "listBackground");
        show = frame?.GetTransition("show");
        bigImgs = Pictures(BigFolder);
        selectZoomImgs = Pictures(SelectZoomFolder);
        unselectZoomImgs = Pictures(UnselectZoomFolder);
        if (frame != null) frame.Alpha = 0;
        btnApply?.OnClick.Set(OnClickApplyBtn);
        btnChangeL?.OnClick.Set(OnClickBtnChangeL);
        btnChangeR?.OnClick.Set(OnClickBtnChangeR);
    }

    /// <summary>Every picture "{folder}{n}" from 0 up to the first one missing.</summary>
    static Sprite?[] Pictures(string folder)
    {
        var art = ArtLibrary.Current;
        var sprites = new List<Sprite?>();
        // The numbering must run without gaps: with 0, 1 and 3 present, just 0 and 1 are loaded.
        // If 0 is missing the result is empty.
        for (int i = 0; art.Has(folder + i); i++) sprites.Add(art.Sprite(folder + i));
        return [.. sprites];
    }

    public int Count => bigImgs.Length;

    /// <summary>
    /// AutoSelectBg runs before the list is rebuilt, so on a first showing its choice is merely
    /// remembered. The SetSelected call at the end paints it on the new items.
    /// </summary>
    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        if (frame != null) frame.Alpha = 0;
        // Fires once after 0.1 seconds; until then the frame stays at alpha 0.
        Timers.Inst.Add(delayShowEffectTime, 1, _ => ShowFrame());
        AutoSelectBg();
        FGUIUtils.SetText(title, LangConfig.Current.GetLangByKey(TitleKey));
        if (FGUIUtils.GetGTextField(btnApply, "title") is { } caption)
        {
            FGUIUtils.SetText(caption, LangConfig.Current.GetLangByKey(ApplyKey));
            FairyUIManager.Instance?.AutoSetText(caption);
        }
        RefrashListView();
        if (itemsList.Count > 0) SetSelected(_currSelectIndex);
    }

    void ShowFrame()
    {
        if (frame == null) return;
        frame.Alpha = 1;
        frame.SetScale(1, 1);
        // The lights wait for the end of the transition; without one they start at once.
        if (show == null) ShowLights();
        else show.Play(ShowLights);
    }

    void ShowLights()
    {
        foreach (var light in selectEffectLightList) light.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
    }

    /// <summary>
    /// The lights are told to hide before the base class goes on with the hide.
    /// </summary>
    protected override void BeforeHideAnimation()
    {
        foreach (var light in selectEffectLightList) light.HideEffect(UIEffectManager.ShowType.Normal, 0);
        base.BeforeHideAnimation();
    }

    /// <summary>A background whose unlock level the player has just passed is selected once per run.</summary>
    void AutoSelectBg()
    {
        if (User is not { } user) return;
        for (int index = 1; index < Count && index < user.unlockLevel.Length; index++)
        {
            // The match is exact: an unlock level of 20 is picked at CurrMaxLevel 20, but not at
            // 21. The loop starts at 1, so the first background is not a candidate.
            if (needAutoSelect && user.CurrMaxLevel == user.unlockLevel[index])
            {
                needAutoSelect = false;
                SetSelected(index);
                return;
            }
        }
        // Reached when this showing selected nothing, also when the flag was off; the next showing
        // may select again.
        needAutoSelect = true;
    }

    /// <summary>A background is open once the level before its unlock level is passed.</summary>
    public static bool IsLocked(UserModel user, int index) => index < user.unlockLevel.Length && user.CurrMaxLevel + 1 < user.unlockLevel[index];

    void RefrashListView()
    {
        itemsList.Clear();
        selectEffectList.Clear();
        // The effects are destroyed before their list is cleared, since the loop below makes a new
        // one for each item and the old ones would no longer be reachable from here.
        foreach (var light in selectEffectLightList) light.DestroyTheEffect();
        selectEffectLightList.Clear();
        listBackground?.RemoveChildrenToPool();
        if (listBackground == null || User is not { } user) return;
        for (int index = 0; index < Count; index++)
        {
            // Positions in itemsList match the background indexes as long as each pooled object is
            // a GButton.
            if (listBackground.AddItemFromPool(ItemUrl) is not GButton item) continue;
            itemsList.Add(item);
            var graph = FGUIUtils.GetGGraph(item.GetChild("n1") as GComponent, "selectEffect");
            selectEffectList.Add(graph);
            if (graph != null) selectEffectLightList.Add(new UIEffectManager(LightEffect, graph));
            // With an unlock level of 20 the background is locked at CurrMaxLevel 18 (19 < 20) and
            // open at 19. An index past the end of unlockLevel counts as open.
            bool locked = IsLocked(user, index);
            SetOpenType(item, locked, index < user.langKeys.Length ? user.langKeys[index] : "", index);
        }
    }

    void SetOpenType(GButton item, bool locked, string nameKey, int index)
    {
        // n1 is the look of the chosen item and n0 that of the others. Both are filled here, so
        // SetSelected just switches which one is visible.
        foreach (var (lookName, pictures) in new[] { ("n1", selectZoomImgs), ("n0", unselectZoomImgs) })
        {
            var look = item.GetChild(lookName) as GComponent;
            FGUIUtils.SetVisible(look?.GetChild("lockImg"), locked);
            FGUIUtils.SetVisible(look?.GetChild("text"), !locked);
            FGUIUtils.SetText(FGUIUtils.GetGTextField(look, "text"), LangConfig.Current.GetLangByKey(nameKey));
            FGUIUtils.SetTexture(FGUIUtils.GetGLoader(look, "pic"), index < pictures.Length ? pictures[index] : null);
        }
        // Set replaces the former handler, which matters because a pooled item may carry one for
        // another index.
        item.OnClick.Set(() =>
        {
            if (btnApply != null) btnApply.Grayed = locked;
            SetSelected(index);
        });
    }

    public void SetSelected(int index)
    {
        // No such item, as on a first showing before the list is built: the index is remembered, a
        // negative one as 0, and nothing is painted.
        if (index < 0 || index >= itemsList.Count)
        {
            _currSelectIndex = Math.Max(0, index);
            return;
        }
        // An equal index alone does not prove that the item is painted, since it may just have
        // been remembered; hence the second test.
        if (index == _currSelectIndex && itemsList[index].Selected) return;
        for (int i = 0; i < itemsList.Count; i++)
        {
            bool chosen = i == index;
            itemsList[i].Selected = chosen;
            FGUIUtils.SetVisible(itemsList[i].GetChild("n1"), chosen);
            FGUIUtils.SetVisible(itemsList[i].GetChild("n0"), !chosen);
        }
        FGUIUtils.SetTexture(picBackBig, index < bigImgs.Length ? bigImgs[index] : null);
        if (btnApply != null) btnApply.Grayed = User is { } user && IsLocked(user, index);
        _currSelectIndex = index;
    }

    public void OnClickBtnChangeR()
    {
        // The remainder wraps at the end: with 5 items, index 4 leads to 0.
        if (itemsList.Count > 0) SetSelected((_currSelectIndex + 1) % itemsList.Count);
    }

    public void OnClickBtnChangeL()
    {
        // Adding the count keeps the remainder from going negative: with 5 items, index 0 gives (0
        // - 1 + 5) % 5 = 4.
        if (itemsList.Count > 0) SetSelected((_currSelectIndex - 1 + itemsList.Count) % itemsList.Count);
    }

    /// <summary>Stores an open background and closes; a locked one tells the level to pass.</summary>
    public void OnClickApplyBtn()
    {
        if (User is not { } user) return;
        // The grey state kept by SetSelected serves as the lock test here.
        if (btnApply is { Grayed: true })
        {
            // Agrees with IsLocked, which opens a background one level early: an unlock level of
            // 20 tells the player to pass 19.
            int level = _currSelectIndex < user.unlockLevel.Length ? user.unlockLevel[_currSelectIndex] - 1 : 0;
            TipsManager.Instance?.ShowTips(LangConfig.Current.GetLangByKey(UnlockTipKey, level));
            return;
        }
        // The new index is in place before its upload is requested.
        user.currBackGroundIndex = _currSelectIndex;
        ServerArchivesManager.Instance?.AddUploadArchiveType(ArchiveType.PlayingSelectBG);
        MyCloseEventHandler();
    }
}
