using System.Numerics;
using Platform.Animation;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.Economy;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// The gift box that presents a reward its caller has already credited: the box flies from where the player
/// tapped to the middle, the reward title plays, the box waits for a tap, bursts open and its rewards spring into
/// their slots; "Tap to continue" stays under them, and a tap once they stand fades them and closes the window. The
/// window credits nothing.
/// </summary>
public sealed class GiftWindow2 : FairyWindonBase
{
    public enum GiftBoxState { None = 0, Jump = 1, Fly = 2, Fall = 3, Idle = 4, Open = 5 }

    public const string BoxSkeleton = "GiftWindow2";
    public const string TitleSkeleton = "Words";
    public const string FlyCurve = "GiftBoxFly";
    public const string DivergenceLightPath = "Effects/Particle/Gold/reward_divergenceLight";
    public const string BgLightPath = "Effects/Particle/Gold/reward_bgLight";
    public const string BurstPath = "FGUI/UIIEffect/BaoXiang_BaoZha";
    public const int SlotCount = 14;
    const int RowSize = 7;
    public const float flyTime = 0.55f;
    public const float delayShowEffect = 0.45f;
    const float TitleToIdle = 1.283f;
    const float StillRepeat = 3f;
    const float BurstDelay = 0.433f;
    const float BurstTime = 1.6f;
    const float TapAfterItems = 1f;
    const float CloseFade = 0.5f;
    const float HintRise = 30f;
    const float LineBeyond = 0.25f;

    public static readonly Vector2 giftStarZoom1 = new(0.2f, 0.2f);
    public static readonly Vector2 giftStarZoom2 = new(0.2f, 0.2f);
    public static readonly Vector2 giftStarZoom3 = new(0.34f, 0.34f);
    public static readonly Vector2 giftStarZoom4 = new(0.29f, 0.29f);

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public GiftWindow2? instance; }

    /// <summary>The initialised window.</summary>
    public static GiftWindow2? Instance => holder.Value.instance;

    public GTextField? textContinue, textDes, textTitle;
    public GLoader3D? giftSpine, ziSpine;
    public GGraph? zheZhao;
    public Transition? show;
    public GGroup? giftGroup, giftGroup1, giftGroup2;
    public GGraph? startPoint, startPoint2, endPoint;
    public readonly List<GObject> labelList = [];
    RewardSlotRows? slotRows;
    public readonly List<ShowItem2> itemList = [];
    public readonly List<DefaultAwardItem> _rewardList = [];
    public GiftBoxState _giftState = GiftBoxState.None;
    public Vector2 birthPoint;
    public string textDesKey = "";
    /// <summary>The title of what the reward pays for (an event's, a mail's, a character's name), filled into the description's {0}.</summary>
    public string textDesSource = "";
    public string skilName = "", appearName = "", stillName = "", disappearName = "";
    public UIEffectManager? bgLightEffect, divergenceLight, baoLiZi;
    public float originalY, officY = 50;
    float hintY;
    public Vector2 endPointPos;
    public WindowName showWindow = WindowName.UserInfoWindow;

    readonly TimerCallback titleToIdle, showEffects, stillRepeat, burstShow, burstHide, allowClose, closeWindow;
    readonly Action openGift, close;

    public GiftWindow2()
    {
        titleToIdle = _ => SetState(GiftBoxState.Idle);
        showEffects = _ => ShowLights();
        stillRepeat = _ => PlayTitle(stillName, false);
        burstShow = _ => ShowBurst();
        burstHide = _ => baoLiZi?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        allowClose = _ => ContentPane?.OnClick.Set(close!);
        closeWindow = _ => OnClickCloseWindow();
        openGift = OnClickOpenGift;
        close = OnClickClose;
    }

    public override WindowName GetWindowName() => WindowName.GiftWindow2;

    protected override void OnInit()
    {
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(GiftWindow2)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        textContinue = FGUIUtils.GetGTextField(frame, "textContinue");
        textTitle = FGUIUtils.GetGTextField(frame, "textTitle");
        for (int i = 1; i <= SlotCount; i++)
            if (FGUIUtils.GetGObject(frame, "gift" + i) is { } slot) labelList.Add(slot);
        slotRows = new RewardSlotRows(labelList, RowSize);
        textDes = FGUIUtils.GetGTextField(frame, "textDes");
        ziSpine = FGUIUtils.GetGLoader3D(frame, "title");
        zheZhao = FGUIUtils.GetGObject(frame, "zheZhao") as GGraph;
        show = frame?.GetTransition("show");
        giftSpine = FGUIUtils.GetGLoader3D(frame, "giftSpine");
        giftGroup = FGUIUtils.GetGObject(frame, "giftGroup") as GGroup;
        giftGroup1 = FGUIUtils.GetGObject(frame, "giftGroup1") as GGroup;
        giftGroup2 = FGUIUtils.GetGObject(frame, "giftGroup2") as GGroup;
        startPoint = FGUIUtils.GetGObject(frame, "startPoint") as GGraph;
        startPoint2 = FGUIUtils.GetGObject(frame, "startPoint2") as GGraph;
        endPoint = FGUIUtils.GetGObject(frame, "endPoint") as GGraph;
        if (textContinue != null)
        {
            textContinue.Visible = false;
            hintY = textContinue.Y;
        }
        originalY = textDes?.Y ?? 0;
        endPointPos = PanePoint(startPoint) + new Vector2(35, 0);
    }

    protected override void BeforeShowAnimation()
    {
        base.BeforeShowAnimation();
        // The hide transition fades the whole frame out; a window shown again starts from it fully drawn.
        if (FGUIUtils.GetGComponent(ContentPane, "frame") is { } frame) frame.Alpha = 1;
        SetBanClickBg(true);
        foreach (var slot in labelList) slot.Visible = false;
        if (textContinue != null) textContinue.Text = LangConfig.Current.GetLangByKey("ui.top_to_continue");
        if (textTitle != null)
        {
            textTitle.Text = LangConfig.Current.GetLangByKey(GiftWindow1.TitleKey);
            textTitle.Alpha = 0;
        }
    }

    /// <summary>The line that says what the rewards pay for; empty when the box was given none.</summary>
    public string Description
    {
        get
        {
            if (textDesKey.Length == 0) return "";
            var text = LangConfig.Current.GetLangByKey(textDesKey);
            return textDesSource.Length > 0 ? text.Replace("{0}", textDesSource, StringComparison.Ordinal) : text;
        }
    }

    /// <summary>Shows reward units, converted in order.</summary>
    public void Show(List<SystemAwardItem> rewardList, Vector2 v2, Vector2 startZoom, string skilName, string textDesLangkey, string giftURL, WindowName window,
        string source = "")
        => Show([.. rewardList.Select(r => new DefaultAwardItem(r))], v2, startZoom, skilName, textDesLangkey, window, source);

    /// <summary>
    /// Shows a reward: the box of skin <paramref name="skin"/> starts at <paramref name="v2"/> (content-pane
    /// coordinates) at <paramref name="startZoom"/> and flies in; the labels name <paramref name="window"/>. The line
    /// under the rewards says what they pay for: the text of <paramref name="textDesLangkey"/>, with
    /// <paramref name="source"/> in its {0}.
    /// </summary>
    public void Show(List<DefaultAwardItem> rewardList, Vector2 v2, Vector2 startZoom, string skin, string textDesLangkey, WindowName window, string source = "")
    {
        if (textDes != null) textDes.Visible = false;
        showWindow = window;
        HideLabels();
        if (zheZhao != null) zheZhao.Alpha = 1;
        if (giftSpine != null)
        {
            giftSpine.Url = BoxSkeleton;
            giftSpine.Skin = skin;
            giftSpine.SetToSetupPose();
            giftSpine.SetPivot(0.5f, 0.5f, true);
            giftSpine.Scale = startZoom;
            giftSpine.Align = AlignType.Center;
            giftSpine.VerticalAlign = VertAlignType.Middle;
            giftSpine.Visible = true;
            giftSpine.XY = v2;
        }
        birthPoint = v2;
        _rewardList.Clear();
        _rewardList.AddRange(rewardList.Take(SlotCount));
        if (rewardList.Count > SlotCount) QDDebug.LogError("[GiftWindow2] Show: " + rewardList.Count + " rewards; the window has " + SlotCount + " slots.");
        textDesKey = textDesLangkey ?? "";
        textDesSource = source;
        SetState(GiftBoxState.Fly);
    }

    /// <summary>Moves the box to <paramref name="state"/>; the same state again changes nothing.</summary>
    public void SetState(GiftBoxState state)
    {
        if (state == _giftState) return;
        _giftState = state;
        switch (state)
        {
            case GiftBoxState.Jump:
                PlayBox("s_shake", false, () => SetState(GiftBoxState.Fly));
                break;
            case GiftBoxState.Fly:
                Fly();
                break;
            case GiftBoxState.Fall:
                PlayBox("l_chuxian_61", false, () => SetState(GiftBoxState.Idle));
                Timers.Inst.Add(flyTime, 1, showEffects);
                break;
            case GiftBoxState.Idle:
                Idle();
                break;
            case GiftBoxState.Open:
                PlayBox("l_open1", false, ShowItems);
                Timers.Inst.Add(BurstDelay, 1, burstShow);
                break;
        }
    }

    void Fly()
    {
        if (show is { Playing: false }) show.Play();
        PlayBox("l_chuxian_62", false, null);
        if (giftSpine == null) return;
        var target = endPointPos;
        if (AnimCurveManager.Current is { } curves)
            curves.CurveFlyTo(new FGUIAnimCurveInfo(giftSpine, target.X, target.Y, 1, 1, flyTime) { endCallBack = TitleSequence }, FlyCurve);
        else
        {
            giftSpine.XY = target;
            giftSpine.Scale = Vector2.One;
            TitleSequence();
        }
    }

    void Idle()
    {
        PlayBox("l_still_1", true, null);
        ShowContinueHint();
        ContentPane?.OnClick.Set(openGift);
    }

    /// <summary>"Tap to continue" rises into its place under the closed box; it stays there while the box opens and its rewards stand.</summary>
    void ShowContinueHint()
    {
        if (textContinue == null) return;
        textContinue.Alpha = 1;
        textContinue.Y = hintY + HintRise;
        textContinue.Visible = true;
        textContinue.TweenMoveY(hintY, 0.3f);
    }

    /// <summary>The end of the flight: the title word, its lights after 0.45 s and the idle box after 1.283 s.</summary>
    void TitleSequence()
    {
        if (ziSpine != null)
        {
            ziSpine.Url = TitleSkeleton;
            SetTitleNames();
            ziSpine.Skin = skilName;
            ziSpine.SetToSetupPose();
            ziSpine.AutoSize = true;
            if (PlayTitle(appearName, false) is { } appear) appear.Complete += OnTitleAppeared;
        }
        Timers.Inst.Add(delayShowEffect, 1, showEffects);
        Timers.Inst.Add(TitleToIdle, 1, titleToIdle);
    }

    /// <summary>The ribbon has come: its word fades in on it, as on the reward window.</summary>
    void OnTitleAppeared(TrackEntry entry)
    {
        entry.Complete -= OnTitleAppeared;
        textTitle?.TweenFade(1, 0.15f);
        Timers.Inst.Add(StillRepeat, 0, stillRepeat);
    }

    /// <summary>The title's names by language; other codes keep the names last set.</summary>
    void SetTitleNames()
    {
        if (RewardTitleNames.Of(LangConfig.Current.CurLangCode) is not { } names) return;
        skilName = names.skin;
        appearName = names.appear;
        stillName = names.still;
        disappearName = names.disappear;
    }

    void ShowLights()
    {
        divergenceLight ??= new UIEffectManager(DivergenceLightPath, startPoint2);
        bgLightEffect ??= new UIEffectManager(BgLightPath, startPoint);
        divergenceLight.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        bgLightEffect.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
    }

    void ShowBurst()
    {
        // A graph holds one effect: the burst takes the end point, so the lights behind the box stay on the start point for the next showing.
        baoLiZi ??= new UIEffectManager(BurstPath, endPoint);
        baoLiZi.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        Timers.Inst.Add(BurstTime, 1, burstHide);
    }

    TrackEntry? PlayTitle(string animation, bool loop) =>
        animation.Length == 0 ? null : (ziSpine?.Content as UISkeleton)?.Animation.AnimationState?.SetAnimation(0, animation, loop);

    void PlayBox(string animation, bool loop, Action? complete)
    {
        var entry = (giftSpine?.Content as UISkeleton)?.Animation.AnimationState?.SetAnimation(0, animation, loop);
        if (complete == null) return;
        if (entry == null) complete();
        else entry.Complete += _ => complete();
    }

    /// <summary>A tap on the idle box opens it.</summary>
    public void OnClickOpenGift()
    {
        if (_giftState != GiftBoxState.Idle) return;
        ContentPane?.OnClick.Clear();
        SetState(GiftBoxState.Open);
    }

    /// <summary>The box has opened: each reward springs from the box into its slot, the slots centred row by row; from 1 s on a tap closes.</summary>
    void ShowItems()
    {
        if (giftSpine != null) giftSpine.Visible = false;
        HideLabels();
        if (ContentPane == null) return;
        slotRows?.Show(Math.Min(_rewardList.Count, labelList.Count));
        for (int i = 0; i < _rewardList.Count && i < labelList.Count; i++)
            itemList.Add(new ShowItem2(_rewardList[i], ContentPane, showWindow.ToString()));
        Timers.Inst.Add(TapAfterItems, 1, allowClose);
        SoundManager.Instance?.Reward1Open();
        var from = PanePoint(startPoint);
        for (int i = 0; i < itemList.Count; i++) SpringOut(itemList[i], from, PanePoint(labelList[i]) + labelList[i].Size / 2);
        if (textDes != null)
        {
            textDes.Y = originalY + (itemList.Count > 7 ? officY : 0);
            if (textDesKey.Length > 0)
            {
                textDes.Visible = true;
                textDes.Text = Description;
            }
        }
    }

    /// <summary>The label leaves the box, passes its slot by a quarter of the way and settles into it.</summary>
    static void SpringOut(ShowItem2 item, Vector2 from, Vector2 slot)
    {
        if (item.gift is not { } gift) return;
        var half = gift.Size / 2;
        item.endPos = slot - half;
        gift.Scale = new Vector2(0.4f, 0.4f);
        gift.XY = from - half;
        gift.TweenMove(GiftWindow1.GetLineEndPosition(from, slot, LineBeyond) - half, 0.3f).SetEase(EaseType.QuadOut)
            .OnComplete(() => gift.TweenMove(item.endPos, 0.233f).SetDelay(0.15f).SetEase(EaseType.QuadOut));
        gift.TweenScale(new Vector2(1.2f, 1.2f), 0.3f).SetEase(EaseType.QuadOut)
            .OnComplete(() => gift.TweenScale(Vector2.One, 0.233f).SetDelay(0.15f).SetEase(EaseType.QuadOut));
    }

    /// <summary>The second tap: hint, title, labels and description fade out, and the window closes 0.5 s later.</summary>
    public void OnClickClose()
    {
        ContentPane?.OnClick.Clear();
        bgLightEffect?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        divergenceLight?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        Timers.Inst.Remove(stillRepeat);
        PlayTitle(disappearName, false);
        textTitle?.TweenFade(0, 0.1f);
        textContinue?.TweenFade(0, 0.1f);
        foreach (var item in itemList) item.Hide(CloseFade);
        itemList.Clear();
        if (textDes is { Visible: true } des)
            des.TweenFade(0, CloseFade).OnComplete(() =>
            {
                des.Visible = false;
                des.Alpha = 1;
            });
        Timers.Inst.Add(CloseFade, 1, closeWindow);
    }

    public void OnClickCloseWindow()
    {
        ContentPane?.OnClick.Clear();
        if (zheZhao != null) zheZhao.Alpha = 0;
        MyCloseEventHandler();
    }

    void HideLabels()
    {
        foreach (var item in itemList) item.HdieReward();
        itemList.Clear();
    }

    /// <summary>
    /// However the window goes (its second tap, or the back key, which closes it at once), its lights and burst go
    /// with it, and nothing it had timed comes up afterwards. Its rewards fly nowhere: the map's coin number rolls up
    /// to the coins they paid.
    /// </summary>
    protected override void OnHide()
    {
        base.OnHide();
        UserInfoWindow.Instance?.FollowUserCoins();
        foreach (var timer in new[] { stillRepeat, showEffects, burstShow, titleToIdle, allowClose, closeWindow }) Timers.Inst.Remove(timer);
        bgLightEffect?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        divergenceLight?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        baoLiZi?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        SetBanClickBg(false);
    }

    Vector2 PanePoint(GObject? target) =>
        target == null || ContentPane == null ? Vector2.Zero : ContentPane.RootToLocal(target.LocalToRoot(Vector2.Zero));
}
