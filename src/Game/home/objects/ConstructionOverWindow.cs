using System.Runtime.CompilerServices;
using Platform.Rendering;
using Platform.UI;
using QDRuna.App;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Home;

/// <summary>
/// The congratulation for a finished area: its completed picture, the ribbon of the player's language with a tip in
/// that language on it, and ten
/// fireworks that go off one after another once the window is up. Closing it stops the fireworks not yet
/// started, hides the ones shown and raises <see cref="ClosedEvent"/> once, on which the completion cutscene
/// goes on. The opener names the area in <see cref="OpenRoomName"/>.
/// </summary>
public sealed class ConstructionOverWindow : FairyWindonBase
{
    public const string ClosedEvent = RoomCompeleteBox.ClosedEvent;
    public const string FireworkEffect = "Effects/Particle/active/constructionOverWindow_fireworksEffect";
    public const string FireworkSound = "建造成功烟花";
    public const string FallbackPicture = "Assets/Art/AbResources/KelUI/TaskIcons/Bedroom.png";
    public const string NoAreaLog = "请检查区域名称是否配置，当前获取名称为空";
    public const string NoPictureTip = "获取AB包图片失败。位置为：解锁新区域背景图片。";
    public const int FireworkCount = 10;
    public const string TipKey = "ui.construction_tip";

    /// <summary>The wait before each firework, in seconds: they go off 0, 0.6, 1.0, 2.0 … 5.0 s after the window is up.</summary>
    public static readonly float[] delayTimes = [0, 0.6f, 0.4f, 1.0f, 0.4f, 0.4f, 0.4f, 0.6f, 0.6f, 0.6f];

    sealed class Holder
    {
        public ConstructionOverWindow? instance;
        public string openRoomName = "";
    }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    public static ConstructionOverWindow? Instance => live.Value.instance;

    /// <summary>The id of the finished area; it keeps its last value between openings.</summary>
    public static string OpenRoomName
    {
        get => live.Value.openRoomName;
        set => live.Value.openRoomName = value ?? "";
    }

    public GButton? btnStart;
    public GTextField? title;
    public GLoader? BgImg;
    public GImage? zhTip, cnTip, enTip, ptTip;
    /// <summary>The words on the language's ribbon.</summary>
    public GTextField? tipText;
    public readonly List<GGraph?> fireworksList = [];
    public readonly List<UIEffectManager> fireworksEffecctList = [];
    /// <summary>The running firework routine: a timer per firework not yet started, each counted from the routine's start.</summary>
    readonly List<TimerCallback> IEFireworker = [];

    public bool FireworksRunning => IEFireworker.Count > 0;

    public override WindowName GetWindowName() => WindowName.ConstructionOverWindow;

    /// <summary>Opens the window for the area with the default transitions.</summary>
    public static ConstructionOverWindow? Open(string area)
    {
        OpenRoomName = area;
        return FairyUIManager.Instance?.ShowWindow<ConstructionOverWindow>(WindowName.ConstructionOverWindow, PackageName.UI, new FairyWindowInfo("tanru", "tanchu") { stackable = false });
    }

    protected override void OnInit()
    {
        live.Value.instance = this;
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(ConstructionOverWindow)) as GComponent;
        base.OnInit();
        var frame = Frame;
        btnStart = FGUIUtils.GetGButton(frame, "btnStart");
        title = FGUIUtils.GetGTextField(frame, "title");
        BgImg = FGUIUtils.GetGLoader(frame, "picD");
        zhTip = FGUIUtils.GetGImage(frame, "zhTip");
        cnTip = FGUIUtils.GetGImage(frame, "cnTip");
        enTip = FGUIUtils.GetGImage(frame, "enTip");
        ptTip = FGUIUtils.GetGImage(frame, "ptTip");
        tipText = FGUIUtils.GetGTextField(frame, "tipText");
        for (int i = 1; i <= FireworkCount; i++) fireworksList.Add(FGUIUtils.GetGGraph(frame, "fireworks" + i));
        btnStart?.OnClick.Set(OnClickStarButton);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        var lang = LangConfig.Current;
        FGUIUtils.SetText(title, lang.GetLangByKey("ui.congratulations_repair"));
        var caption = FGUIUtils.GetGTextField(btnStart, "title");
        FGUIUtils.SetText(caption, lang.GetLangByKey("ui.keep_playing"));
        FGUIUtils.SetText(tipText, lang.GetLangByKey(TipKey));
        ShowLanguageTip(lang.CurLangCode);
        FairyUIManager.Instance?.AutoSetText(caption);
        if (BgImg == null) return;
        BgImg.Alpha = 1;
        if (GetImg2() is { } picture) FGUIUtils.SetTexture(BgImg, picture);
        else if (GameBaseInit.Instance is { beShowLog: true }) TipsManager.Instance?.ShowMyTips(NoPictureTip);
    }

    /// <summary>Only the tip of the language shows, its words with it; a language without a tip shows none.</summary>
    public void ShowLanguageTip(string code)
    {
        bool shown = false;
        foreach (var (tip, tipCode) in new[] { (zhTip, "zh"), (enTip, "en"), (cnTip, "cn"), (ptTip, "pt") })
            if (tip != null) shown |= tip.Visible = code == tipCode;
        if (tipText != null) tipText.Visible = shown;
    }

    /// <summary>The completed picture of the area: the later of two rows with its id wins; an unknown area logs and shows the bedroom's.</summary>
    public static Sprite? GetImg2()
    {
        var items = AreaConfig.Current.items;
        for (int i = items.Count - 1; i >= 0; i--)
            if (items[i].id == OpenRoomName && OpenRoomName.Length > 0) return AssetUtility.LoadSpriteAsset(items[i].GetAreaCompleteIconPath(OpenRoomName));
        Platform.Log.Error(NoAreaLog);
        return AssetUtility.LoadSpriteAsset(FallbackPicture);
    }

    protected override void OnShown()
    {
        base.OnShown();
        fireworksEffecctList.Clear();
        StartFireworks();
        FairyUIManager.Instance?.RemoveWindowPupopByName(WindowName.ConstructionOverWindow);
    }

    /// <summary>Each firework waits the sum of the delays up to its own, counted in double from the start, so no wait adds to the next.</summary>
    void StartFireworks()
    {
        double at = 0;
        for (int i = 0; i < FireworkCount; i++)
        {
            at += delayTimes[i];
            int index = i;
            if (at <= 0)
            {
                Fire(index);
                continue;
            }
            TimerCallback fire = null!;
            fire = _ =>
            {
                IEFireworker.Remove(fire);
                Fire(index);
            };
            IEFireworker.Add(fire);
            Timers.Inst.Add((float)at, 1, fire);
        }
    }

    void Fire(int i)
    {
        var firework = new UIEffectManager(FireworkEffect, fireworksList[i]);
        fireworksEffecctList.Add(firework);
        firework.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        SoundManager.Instance?.PlaySound(FireworkSound, 0, 1, false);
    }

    public void OnClickStarButton() => MyCloseEventHandler();

    protected override void OnHide()
    {
        foreach (var fire in IEFireworker) Timers.Inst.Remove(fire);
        IEFireworker.Clear();
        foreach (var firework in fireworksEffecctList) firework.HideEffect(UIEffectManager.ShowType.Normal, 0);
        base.OnHide();
        EventManager.ExecuteEvent(ClosedEvent);
    }
}
