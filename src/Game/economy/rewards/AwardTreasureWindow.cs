/*
 * Shows granted rewards in a FairyGUI window, with or without a gift box opening first. ShowWindow
 * opens it, and its callback hands the data to SetRewardInfo, which resets what an earlier showing
 * left. With a box, SetState walks through Jump, Fly, Idle and Open, where Open waits for a tap;
 * without one, ShowItems runs straight away. ShowItems then arms the closing tap through a delayed
 * hint, OnClickClose fades the contents, a timer closes the window and OnHide calls back. The pane
 * holds one click handler at a time, swapped to suit the step.
 */
using System.Numerics;
using Platform.Animation;
using Platform.UI;
using Platform.UI.Text;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// The configurable gift-box reward window: the box skeleton, its skin and its four animations come from a box
/// description (an animation left empty skips its step), the title is a text and the rewards fill the window's own
/// fourteen slots. Without a box description the rewards appear at once and the first tap closes.
/// </summary>
public sealed class AwardTreasureWindow : FairyWindonBase
{
    public enum GiftBoxState { None = 0, Jump = 1, Fly = 2, Idle = 3, Open = 4 }

    public const float FlyTime = 0.3f;
    public const float HintDelayIdle = 0.2f;
    public const float HintDelayItems = 1f;
    public const float BurstDelayAnimated = 0.433f;
    public const float BurstDelayPlain = 0.01f;
    public const float BurstTime = 1.6f;
    public const float CloseFade = 0.5f;
    public const float HintRise = 30f;
    /// <summary>
    /// Names in filling order: the first seven rewards take gift8 to gift14 and the eighth starts
    /// on gift1, so reordering this array moves rewards on the screen.
    /// </summary>
    public static readonly string[] giftItemStrs = ["gift8", "gift9", "gift10", "gift11", "gift12", "gift13", "gift14", "gift1", "gift2", "gift3", "gift4", "gift5", "gift6", "gift7"];

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public AwardTreasureWindow? instance; }

    public static AwardTreasureWindow? Instance => holder.Value.instance;

    public readonly List<GiftItem> giftItemList = [];
    public GTextField? awardTitle, textContinue, textDes;
    public GLoader3D? giftSpine;
    public GGraph? zheZhao, startPoint, endPoint;
    public Transition? show;
    public GetRewardInfo? info;
    public GetRewardInfoBox? infoBox;
    public GiftBoxState _giftState = GiftBoxState.None;
    public Vector2 birthPoint, endPointPos;
    public float originalY, officY = 50;
    public UIEffectManager? baoLiZi, awardItemsBgLightEffect;
    /// <summary>The slots the last reward filled, in slot order.</summary>
    public readonly List<GiftItem> shownItems = [];
    /// <summary>
    /// Built once in the constructor, so each timer request passes the same delegate instance
    /// instead of a fresh one.
    /// </summary>
    readonly TimerCallback burstShow, burstHide, closeWindow;

    public AwardTreasureWindow()
    {
        burstShow = _ => ShowBurst();
        burstHide = _ => baoLiZi?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        closeWindow = _ => OnClickCloseWindow();
    }

    /// <summary>Opens the window, stackable, and fills it with the rewards and the box description (none for no box).</summary>
    public static void ShowWindow(GetRewardInfo info, GetRewardInfoBox? infoBox)
    {
        // Instance is looked up when the callback runs, not when it is created, because only
        // OnInit sets it; reading it here could yield null or an earlier window.
        var open = new FairyWindowInfo("tanru", "tanchu", () => Instance?.SetRewardInfo(info, infoBox), null, true);
        FairyUIManager.Instance?.ShowWindow<AwardTreasureWindow>(WindowName.AwardTreasureWindow, PackageName.UI, open);
    }

    public override WindowName GetWindowName() => WindowName.AwardTreasureWindow;

    protected override void OnInit()
    {
        // The pane is built from GiftWindow2's layout, so a child renamed there changes what the
        // lookups below find. Most lookups tolerate a missing child and leave its field null.
        ContentPane = UIPackage.CreateObject(PackageName.UI.ToString(), nameof(GiftWindow2)) as GComponent;
        base.OnInit();
        holder.Value.instance = this;
        var frame = FGUIUtils.GetGComponent(ContentPane, "frame") ?? ContentPane;
        // A name the layout lacks adds no entry, so the following slots move up and fewer than
        // fourteen rewards can be shown.
        foreach (var name in giftItemStrs)
            if (FGUIUtils.GetGComponent(frame, name) is { } slot) giftItemList.Add(new GiftItem(slot));
        awardTitle = FGUIUtils.GetGTextField(frame, "titleNice");
        textContinue = FGUIUtils.GetGTextField(frame, "textContinue");
        textDes = FGUIUtils.GetGTextField(frame, "textDes");
        giftSpine = FGUIUtils.GetGLoader3D(frame, "giftSpine");
        zheZhao = FGUIUtils.GetGObject(frame, "zheZhao") as GGraph;
        startPoint = FGUIUtils.GetGObject(frame, "startPoint") as GGraph;
        endPoint = FGUIUtils.GetGObject(frame, "endPoint") as GGraph;
        show = frame?.GetTransition("show");
        // The layout's own heading graphic gives way to awardTitle, which can carry the text of
        // each request.
        if (FGUIUtils.GetGLoader3D(frame, "title") is { } wordTitle) wordTitle.Visible = false;
        if (textContinue != null) textContinue.Visible = false;
        // Read once while the layout is untouched. ShowItems computes the description's height
        // from this value, so the extra offset doesn't add up over several showings.
        originalY = textDes?.Y ?? 0;
        // The box lands 35 units to the right of the start point; the endPoint graph only carries
        // the burst effect.
        endPointPos = PanePoint(startPoint) + new Vector2(35, 0);
    }

    /// <summary>Keeps the rewards and the box description and starts the box, or shows the rewards at once without one.</summary>
    public void SetRewardInfo(GetRewardInfo rewardInfo, GetRewardInfoBox? box)
    {
        info = rewardInfo;
        infoBox = box;
        // Back to None before StartBox, since SetState ignores a repeated state: a window refilled
        // during its jump would otherwise refuse to jump again.
        _giftState = GiftBoxState.None;
        foreach (var slot in giftItemList) slot.SetVisible(false);
        shownItems.Clear();
        foreach (var part in new GObject?[] { awardTitle, textDes, textContinue, giftSpine }) if (part != null) part.Visible = false;
        // OnClickCloseWindow leaves this graph at alpha 0, so a reused window has to bring it
        // back.
        if (zheZhao != null) zheZhao.Alpha = 1;
        // The texts must be in place before ShowItems, which shows the description only if its
        // text isn't empty.
        UpdateLangView();
        if (box == null) ShowItems();
        else StartBox(box);
    }

    void UpdateLangView()
    {
        if (awardTitle != null) awardTitle.Text = info?.awardTitle ?? "";
        if (textDes != null) textDes.Text = info?.awardDesc ?? "";
        if (textContinue != null) textContinue.Text = LangConfig.Current.GetLangByKey("ui.top_to_continue");
    }

    void StartBox(GetRewardInfoBox box)
    {
        if (giftSpine != null)
        {
            giftSpine.Url = box.boxSpine;
            // An empty skin name keeps the loader's current skin. The setup pose follows the skin
            // change so that the slots take up the new skin's attachments.
            if (box.boxSkin.Length > 0) giftSpine.Skin = box.boxSkin;
            giftSpine.SetToSetupPose();
            giftSpine.SetPivot(0.5f, 0.5f, true);
            giftSpine.Align = AlignType.Center;
            giftSpine.VerticalAlign = VertAlignType.Middle;
            giftSpine.AutoSize = true;
            giftSpine.Visible = true;
            giftSpine.XY = new Vector2(box.initPos.X, box.initPos.Y);
            giftSpine.Scale = new Vector2(box.initScale.X, box.initScale.Y);
        }
        birthPoint = new Vector2(box.initPos.X, box.initPos.Y);
        // Runs even without a spine loader: each animation step then completes at once, and the
        // box reaches Idle within this call.
        SetState(GiftBoxState.Jump);
    }

    /// <summary>Moves the box on; the same state again changes nothing.</summary>
    public void SetState(GiftBoxState state)
    {
        if (state == _giftState) return;
        // Stored before the step runs, because a skipped animation calls SetState again from
        // inside this switch; assigning afterwards would overwrite the later state.
        _giftState = state;
        switch (state)
        {
            case GiftBoxState.Jump: PlayBox(infoBox?.jumpAni, false, () => SetState(GiftBoxState.Fly)); break;
            case GiftBoxState.Fly: Fly(); break;
            case GiftBoxState.Idle:
                PlayBox(infoBox?.idleAni, true, null);
                Hint(HintDelayIdle, true);
                break;
            case GiftBoxState.Open: Open(); break;
        }
    }

    /// <summary>Plays a box animation; an empty name skips it and goes straight on.</summary>
    void PlayBox(string? animation, bool loop, Action? complete)
    {
        // The entry is null for an empty name, for a loader without a skeleton and for a missing
        // animation state; in each case the sequence moves on instead of waiting for an event that
        // can't come.
        var entry = string.IsNullOrEmpty(animation) ? null : (giftSpine?.Content as UISkeleton)?.Animation.AnimationState?.SetAnimation(0, animation, loop);
        if (complete == null) return;
        if (entry == null) complete();
        else entry.Complete += _ => complete();
    }

    void Fly()
    {
        // No completion is passed, as the end of the flight and not of the animation leads to
        // Idle.
        PlayBox(infoBox?.flyAni, false, null);
        if (giftSpine != null && AnimCurveManager.Current is { } curves)
            curves.CurveFlyTo(new FGUIAnimCurveInfo(giftSpine, endPointPos.X, endPointPos.Y, 1, 1, FlyTime) { endCallBack = AfterFlight }, GiftWindow2.FlyCurve);
        else
        {
            // Without a curve manager the box is put directly at its landing place and at full
            // size, so the following steps start from there as well.
            if (giftSpine != null)
            {
                giftSpine.XY = endPointPos;
                giftSpine.Scale = Vector2.One;
            }
            AfterFlight();
        }
    }

    void AfterFlight()
    {
        ShowTitle();
        SetState(GiftBoxState.Idle);
    }

    void ShowTitle()
    {
        if (show is { Playing: false }) show.Play();
        // Called after the flight and again by ShowItems; the second call finds the title visible
        // and returns, so it doesn't fade in twice. Without a box, the call from ShowItems is the
        // one that fades it in.
        if (awardTitle is not { Visible: false } title) return;
        title.Alpha = 0;
        title.Visible = true;
        title.TweenFade(1, FlyTime);
    }

    /// <summary>After the delay the hint rises into place; a tap then opens the box or closes the window.</summary>
    void Hint(float delay, bool opening)
    {
        // The click handler is set only when the delay is over, so earlier taps do nothing. Set
        // replaces the previous handler, which keeps opening and closing from both answering one
        // tap.
        Timers.Inst.Add(delay, 1, _ =>
        {
            if (textContinue != null)
            {
                // The resting height is read from the text itself, so an earlier rise must be
                // over. It is: the box hint rises for 0.3 s from the moment taps count, and the
                // reward hint follows at least 1 s after the tap. A text at 900 jumps to 930 and
                // climbs back to 900.
                var y = textContinue.Y;
                textContinue.Y = y + HintRise;
                textContinue.Visible = true;
                textContinue.TweenMoveY(y, FlyTime);
            }
            ContentPane?.OnClick.Set(opening ? OnClickOpenGift : OnClickClose);
        });
    }

    public void OnClickOpenGift()
    {
        if (_giftState != GiftBoxState.Idle) return;
        // Dropped before the state changes, so further taps are ignored until the reward hint sets
        // the closing handler.
        ContentPane?.OnClick.Clear();
        SetState(GiftBoxState.Open);
    }

    void Open()
    {
        // With no opening animation the rewards come at once and the burst follows after 0.01 s;
        // the return keeps the second burst timer below from being added too.
        if (string.IsNullOrEmpty(infoBox?.openAni))
        {
            ShowItems();
            Timers.Inst.Add(BurstDelayPlain, 1, burstShow);
            return;
        }
        // The rewards wait for the animation's end, while the burst is timed from its start and
        // comes 0.433 s in, whether or not the rewards are out yet.
        PlayBox(infoBox.openAni, false, () =>
        {
            if (giftSpine != null) giftSpine.Visible = false;
            ShowItems();
        });
        Timers.Inst.Add(BurstDelayAnimated, 1, burstShow);
    }

    void ShowBurst()
    {
        // A graph holds one effect: the burst takes the end point and leaves the start point to the rewards' light.
        baoLiZi ??= new UIEffectManager(GiftWindow2.BurstPath, endPoint);
        baoLiZi.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        // The effect object is kept for later bursts, so it is hidden after 1.6 s rather than
        // discarded.
        Timers.Inst.Add(BurstTime, 1, burstHide);
    }

    /// <summary>The first fourteen rewards spring from the start point into their slots; a tap from 1 s on closes.</summary>
    void ShowItems()
    {
        ShowTitle();
        var rewards = info?.systemAwardItems ?? [];
        // Bounded by both lists: rewards beyond the available slots are left out of the display,
        // and a null reward list shows none.
        for (int i = 0; i < rewards.Count && i < giftItemList.Count; i++)
        {
            var slot = giftItemList[i];
            slot.SetVisible(true);
            slot.Refresh(rewards[i]);
            slot.DoAppear(startPoint);
            shownItems.Add(slot);
        }
        if (textDes != null)
        {
            // Seven rewards leave the description at originalY; from the eighth on it sits 50
            // units lower, to clear the second group of slots.
            textDes.Y = originalY + (shownItems.Count > 7 ? officY : 0);
            textDes.Visible = textDes.Text.Length > 0;
        }
        awardItemsBgLightEffect ??= new UIEffectManager(GiftWindow2.BgLightPath, startPoint);
        awardItemsBgLightEffect.ShowEffect(UIEffectManager.ShowType.Normal, 0, null);
        // The 1 s delay outlasts the slots' 0.8 s entrance, so a closing tap can't catch a label
        // still on its way.
        Hint(HintDelayItems, false);
    }

    /// <summary>Hint, rewards and description fade out; the window closes 0.5 s later.</summary>
    public void OnClickClose()
    {
        // Cleared first, so a second tap during the fade can't start another fade and another
        // close timer.
        ContentPane?.OnClick.Clear();
        awardItemsBgLightEffect?.HideEffect(UIEffectManager.ShowType.Normal, 0);
        foreach (var part in new GObject?[] { textContinue, textDes })
            if (part is { Visible: true } shown)
                shown.TweenFade(0, CloseFade).OnComplete(() =>
                {
                    shown.Visible = false;
                    // Alpha goes back to 1 once the part is hidden, because SetRewardInfo resets
                    // only visibility; a reused text would otherwise stay transparent.
                    shown.Alpha = 1;
                });
        foreach (var slot in shownItems) slot.Hide(CloseFade);
        Timers.Inst.Add(CloseFade, 1, closeWindow);
    }

    public void OnClickCloseWindow()
    {
        ContentPane?.OnClick.Clear();
        if (zheZhao != null) zheZhao.Alpha = 0;
        MyCloseEventHandler();
    }

    protected override void OnHide()
    {
        base.OnHide();
        // The callback hangs on hiding, not on the closing tap, so it also runs when the window is
        // hidden another way. It comes after the base work and is skipped when no request or
        // callback was given.
        var callback = info?.hideCallBack;
        callback?.Invoke();
    }

    /// <summary>
    /// Converts through root space because the target may sit inside the frame and not directly in
    /// the pane. A missing target or pane gives the zero point.
    /// </summary>
    Vector2 PanePoint(GObject? target) =>
        target == null || ContentPane == null ? Vector2.Zero : ContentPane.RootToLocal(target.LocalToRoot(Vector2.Zero));

    /// <summary>One slot of the window: the "Life" label for unlimited lives, the "Item" label for any other reward.</summary>
    public sealed class GiftItem
    {
        public readonly GComponent slot;
        public readonly GComponent? _gift;
        public readonly GLabel? life, item;
        public SystemAwardItem? _systemAward;
        public GLabel? CurrentLabel { get; private set; }
        public GLoader? Icon { get; private set; }
        public GTextField? Number { get; private set; }

        public GiftItem(GComponent slot)
        {
            this.slot = slot;
            _gift = UIPackage.CreateObjectFromURL(ShowItem2.LabelUrl) as GComponent;
            if (_gift == null) return;
            slot.AddChild(_gift);
            // Centres the label in its slot: a 200 by 200 slot with a 120 by 100 label places it
            // at (40, 50). DoAppear later treats this place as its rest.
            _gift.XY = (slot.Size - _gift.Size) / 2;
            life = _gift.GetChild("Life") as GLabel;
            item = _gift.GetChild("Item") as GLabel;
            if (_gift.GetChild("head") is { } head) head.Visible = false;
        }

        public void Refresh(SystemAwardItem award)
        {
            _systemAward = award;
            bool lives = award.type == SysteItemType.UnlimitEnergy;
            if (life != null) life.Visible = lives;
            if (item != null) item.Visible = !lives;
            // Refresh can switch a reused slot between the two labels, so icon and number are
            // looked up anew each time. If the chosen label is missing, all three stay null and
            // Hide takes its short path.
            CurrentLabel = lives ? life : item;
            Icon = CurrentLabel?.GetChild(lives ? "picGift" : "picIcon") as GLoader;
            Number = CurrentLabel?.GetChild("giftNum") as GTextField;
            if (Icon != null)
            {
                Icon.Texture = award.GetSprite();
                // Alpha is restored here as well, since an earlier Hide may have faded this same
                // icon.
                Icon.Alpha = 1;
                Icon.Visible = true;
            }
            if (Number != null)
            {
                Number.Text = award.numToString();
                Number.Alpha = 1;
                Number.Visible = true;
            }
        }

        /// <summary>The label grows out of the start point and settles back into its slot.</summary>
        public void DoAppear(GObject? startPoint)
        {
            if (_gift == null) return;
            // The current place is taken as the resting place, so the label must not be in motion
            // when this is called, or it would settle somewhere else.
            var rest = _gift.XY;
            // The start point is converted into slot coordinates, and half the label's size is
            // taken off to put its middle there instead of its corner. Without a start point it
            // grows in place.
            if (startPoint != null) _gift.XY = slot.RootToLocal(startPoint.LocalToRoot(Vector2.Zero)) - _gift.Size / 2;
            _gift.Scale = Vector2.Zero;
            // Grows to 1.2 in 0.5 s while moving, then shrinks to 1 in 0.3 s: 0.8 s in all.
            _gift.TweenScale(new Vector2(1.2f, 1.2f), 0.5f).SetEase(EaseType.QuadOut)
                .OnComplete(() => _gift.TweenScale(Vector2.One, 0.3f).SetEase(EaseType.QuartIn));
            _gift.TweenMove(rest, 0.5f).SetEase(EaseType.QuadOut);
        }

        public void Hide(float showTime)
        {
            Number?.TweenFade(0, showTime);
            // With no icon there is no fade to wait for, so the slot disappears at once.
            if (Icon == null)
            {
                SetVisible(false);
                return;
            }
            // The icon's fade stands for both, as the number fades over the same time; when it
            // ends, both get their alpha back for the next use and the slot is hidden.
            Icon.TweenFade(0, showTime).OnComplete(() =>
            {
                foreach (var part in new GObject?[] { Number, Icon })
                    if (part != null)
                    {
                        part.Visible = false;
                        part.Alpha = 1;
                    }
                SetVisible(false);
            });
        }

        public void SetVisible(bool visible) => slot.Visible = visible;
    }
}
