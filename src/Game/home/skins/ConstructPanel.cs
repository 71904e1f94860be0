using System.Numerics;
using Platform;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// The bar of up to five skin choices over the home map while a decor object is edited. Each choice previews at
/// once on the map objects of the skin item under the grey pulse; confirming buys or takes it, cancelling puts the
/// worn skins back. The first time, arrows and a tip lead through picking and confirming.
/// </summary>
public sealed partial class ConstructPanel : FairyUIBase
{
    public const int MaxChoices = 5;
    public const string GuideTipKey = "ui.constructPanelTip1";
    /// <summary>The previous position handed to the change animation of a preview.</summary>
    const int PreviewPosition = -2;

    sealed class Holder
    {
        public ConstructPanel? instance;
        public int lastAutoSeletedIndex = -1;
        public string lastAutoSeletedSkinId = "";
    }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    /// <summary>The open panel, or none.</summary>
    public static ConstructPanel? instance => holder.Value.instance is { IsDestroyed: false } live ? live : null;

    public static int lastAutoSeletedIndex => holder.Value.lastAutoSeletedIndex;
    public static string lastAutoSeletedSkinId => holder.Value.lastAutoSeletedSkinId;

    GButton? btnYes, btnNo;
    GObject? itemGroup, arrow1, arrow2, arrow3, arrow4, guide;
    GTextField? textGuide;
    Controller? buttonCont;
    Transition? show;
    public readonly List<GButton> itemBtnList = [];
    public readonly List<ChoiceItem> choiceItemList = [];

    public bool isShow { get; private set; }
    string _skinId = "";
    SkinItem? _skinItem;
    SkinStatus? _skinStatus;
    readonly List<SkinInfoItem> _skinItems = [];
    float _delayShowChangeAni;
    bool _allowCancel = true;
    SkinCustomizePanelEntry _entry = SkinCustomizePanelEntry.None;

    public Action? cancelCallbcak;
    public Action? confirmCallback;
    public Action? hided;

    public string SkinId => _skinId;
    public IReadOnlyList<SkinInfoItem> SkinItems => _skinItems;
    public SkinStatus? SkinStatus => _skinStatus;
    public GButton? ConfirmButton => btnYes;
    public GButton? CancelButton => btnNo;
    public int SelectedPosition => buttonCont?.SelectedIndex ?? 0;
    public bool AllowCancel => _allowCancel;
    public SkinCustomizePanelEntry Entry => _entry;

    protected override void OnInit()
    {
        btnYes = FGUIUtils.GetGButton(mainUI, "btnYes");
        btnNo = FGUIUtils.GetGButton(mainUI, "btnNo");
        itemGroup = FGUIUtils.GetGObject(mainUI, "itemGroup");
        arrow1 = FGUIUtils.GetGObject(mainUI, "arrow1");
        arrow2 = FGUIUtils.GetGObject(mainUI, "arrow2");
        arrow3 = FGUIUtils.GetGObject(mainUI, "arrow3");
        arrow4 = FGUIUtils.GetGObject(mainUI, "arrow4");
        guide = FGUIUtils.GetGObject(mainUI, "guide");
        textGuide = FGUIUtils.GetGTextField(FGUIUtils.GetGComponent(guide as GComponent, "n4"), "textGuide");
        buttonCont = mainUI?.GetController("button");
        show = mainUI?.GetTransition("show");
        btnYes?.OnClick.Set(OnClickConfirm);
        btnNo?.OnClick.Set(OnClickCancel);
        holder.Value.instance = this;
        for (int i = 1; i <= MaxChoices; i++)
            if (FGUIUtils.GetGButton(mainUI, "item" + i) is { } button) itemBtnList.Add(button);
        AdaptationSceen();
    }

    protected override void OnEnable()
    {
        show?.Play();
        isShow = true;
    }

    protected override void OnDestroy()
    {
        isShow = false;
        if (ReferenceEquals(holder.Value.instance, this)) holder.Value.instance = null;
        var callback = hided;
        hided = null;
        callback?.Invoke();
    }

    /// <summary>The main component fills the root less the screen's adaptation margins.</summary>
    public void AdaptationSceen()
    {
        if (mainUI == null || FairyUIManager.Instance is not { } manager) return;
        mainUI.SetSize(GRoot.Inst.Width - manager.GetAdaptationValueW(), GRoot.Inst.Height - manager.GetAdaptationValueH());
    }

    static Data.UserModel? MapUser => MapManager.Current?.User ?? GameManager.Instance?.User;

    static Data.UserModel? Player => GameManager.Instance?.User;

    /// <summary>The map objects of the skin item that stand on the map now.</summary>
    IEnumerable<MapEnviromentObject> MapObjects()
        => (_skinItem?.objs ?? []).Select(id => MapManager.Current?.GetMapEnviromentObject(id)).OfType<MapEnviromentObject>();

    public void Show(string skinId, bool allowCancel, SkinCustomizePanelEntry entry, int selectedIndex, float _delayShowChangeAni)
    {
        _skinId = skinId;
        _allowCancel = allowCancel;
        _entry = entry;
        this._delayShowChangeAni = _delayShowChangeAni;
        if (MapUser is not { } user) return;
        _skinItems.Clear();
        _skinItems.AddRange(ChoicesFor(skinId, user));
        if (_skinItems.Count == 0)
        {
            QDDebug.LogError($"[ConstructPanel] Show: {skinId} offers no choice; the panel closes.");
            Hide();
            return;
        }
        if (_skinItems.Count > MaxChoices)
        {
            QDDebug.LogError($"[ConstructPanel] Show: {skinId} offers {_skinItems.Count} choices; the first {MaxChoices} are shown.");
            _skinItems.RemoveRange(MaxChoices, _skinItems.Count - MaxChoices);
        }
        _skinItem = SkinConfig.Current.GetSkinItem(skinId);
        _skinStatus = user.GetSkinStatus(skinId, true)!;
        foreach (var button in itemBtnList) button.Visible = false;
        choiceItemList.Clear();
        for (int i = 0; i < _skinItems.Count && i < itemBtnList.Count; i++)
            choiceItemList.Add(new ChoiceItem(itemBtnList[i], _skinItems[i], _skinStatus));
        foreach (var decor in MapObjects()) MapObjectSeletedEffect.Selected(decor.CurrSkin);
        buttonCont?.SetSelectedIndex(PreselectedPosition(selectedIndex));
        if (choiceItemList.Count > 0) ChangeChoiceItem();
        ShowGuide(user);
    }

    /// <summary>The choices offered for a skin: all of its set with the show-all switch, else those unlocked for the user.</summary>
    public static List<SkinInfoItem> ChoicesFor(string skinId, Data.UserModel user)
        => GameManager.Instance is { viewAllSkins: true } ? SkinConfig.Current.GetSkinInfoItemsBySkinID(skinId) : user.GetUnlockSkins(skinId);

    /// <summary>The requested skin's position, else the worn skin's, else the first.</summary>
    int PreselectedPosition(int selectedIndex)
    {
        int requested = _skinItems.FindIndex(c => c.index == selectedIndex);
        if (requested >= 0) return requested;
        int worn = _skinItems.FindIndex(c => c.index == _skinStatus!.CurrSkin);
        return worn >= 0 ? worn : 0;
    }

    void ShowGuide(Data.UserModel user)
    {
        var player = Player ?? user;
        if (player.firstConstructTutor)
        {
            foreach (var arrow in new[] { arrow1, arrow2, arrow3, arrow4, guide }) FGUIUtils.SetVisible(arrow, false);
            FGUIUtils.SetVisible(btnNo, true);
            return;
        }
        ShowArrow1();
        FGUIUtils.SetVisible(btnNo, false);
        player.canJump = true;
    }

    public void ShowArrow1()
    {
        foreach (var arrow in new[] { arrow1, arrow2, arrow3, guide }) FGUIUtils.SetVisible(arrow, true);
        FGUIUtils.SetVisible(arrow4, false);
        FGUIUtils.SetText(textGuide, LangConfig.Current.GetLangByKey(GuideTipKey));
    }

    public void ShowArrow2()
    {
        foreach (var arrow in new[] { arrow1, arrow2, arrow3, guide }) FGUIUtils.SetVisible(arrow, false);
        FGUIUtils.SetVisible(arrow4, true);
    }

    public bool ArrowShown(int number) => (number switch { 1 => arrow1, 2 => arrow2, 3 => arrow3, 4 => arrow4, _ => guide })?.Visible == true;

    public string GuideText => textGuide?.Text ?? "";

    /// <summary>The handler of every choice button: the button under the selection controller is marked and previewed.</summary>
    public void ChangeChoiceItem()
    {
        int p = SelectedPosition;
        for (int i = 0; i < choiceItemList.Count; i++) choiceItemList[i].Selected(i == p);
        SetSkin(p < choiceItemList.Count ? choiceItemList[p]._skinItem : null, false, true);
        if (Player is { firstConstructTutor: false }) ShowArrow2();
    }

    /// <summary>A random preview, never the same choice twice in a row for the same object; the first call per object only remembers it.</summary>
    public void AutoChoiceItem(string skinId)
    {
        var memory = holder.Value;
        if (memory.lastAutoSeletedSkinId != skinId)
        {
            memory.lastAutoSeletedIndex = -1;
            memory.lastAutoSeletedSkinId = skinId;
            return;
        }
        if (choiceItemList.Count == 0) return;
        int p = SharedRandom.Range(0, choiceItemList.Count);
        if (p == memory.lastAutoSeletedIndex && p != -1) p = p == 0 ? choiceItemList.Count - 1 : p - 1;
        memory.lastAutoSeletedIndex = p;
        for (int i = 0; i < choiceItemList.Count; i++) choiceItemList[i].Selected(i == p);
        SetSkin(choiceItemList[p]._skinItem, false, true);
    }

    /// <summary>Puts a choice on the skin item's map objects, with the highlight moved to the new look for a preview.</summary>
    public void SetSkin(SkinInfoItem? skinItem, bool isInitSkin, bool selected)
    {
        if (skinItem == null) return;
        foreach (var decor in MapObjects())
        {
            if (selected) MapObjectSeletedEffect.Cancel(decor.CurrSkin);
            decor.SetSkin(skinItem.index);
            if (selected) MapObjectSeletedEffect.Selected(decor.CurrSkin);
            decor.PlayChangeSkinAnim(isInitSkin || QDRuna.DevTools.CheatPanel.changeSkinPlayAnim, selected ? PreviewPosition : SelectedPosition, _delayShowChangeAni);
        }
    }

    public void RecoverSkin()
    {
        foreach (var decor in MapObjects()) decor.RecoverSkin();
    }

    /// <summary>Moves the main camera to look at the middle of the given decor objects, 100 units back.</summary>
    public void LensReset(List<MapEnviromentObject> list)
    {
        if (list.Count == 0 || Camera.Main is not { } camera) return;
        var middle = list.Aggregate(Vector3.Zero, (sum, decor) => sum + decor.Transform.Position) / list.Count;
        camera.Transform.Position = middle;
        camera.Transform.Position = camera.Transform.TransformPoint(new Vector3(0, 0, -100));
    }

    /// <summary>Ends the highlight, destroys the panel and lets the map go on.</summary>
    public void Hide()
    {
        foreach (var decor in MapObjects()) MapObjectSeletedEffect.Cancel(decor.CurrSkin);
        FairyUIManager.Instance?.DestroyPanel(PanelName.ConstructPanel);
        GameContinue();
    }
}
