using System.Numerics;
using Platform.UI;
using Platform;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// One day cell of the sign-in calendar: the day's reward icons (two in the seventh cell) and number, its look
/// (claimed, today, to come), today's opening with its particles that ends by moving the window's bar, the tips
/// and, after a claim, today's icons flying home.
/// </summary>
public sealed class DayItem
{
    public const string TipLocked = "ui.Dailysign.tip1";
    public const string TipOpen = "ui.Dailysign.tip2";
    public const float OpenDelay = 0.7f;
    public const float BurstDelay = 0.3f;
    public const float LightDelay = 0.5f;
    public const float TickEffectDelay = 0.02f;
    public const float TickEffectTime = 1f;
    public const string OpenSparkEffect = "Effects/Particle/Gold/Dailysign_open_xi";
    public const string OpenBurstEffect = "Effects/Particle/Gold/Dailysign_open_bao";
    public const string OpenLightEffect = "Effects/Particle/Gold/Dailysign_open_light";
    public const string TickEffect = "Effects/Particle/dailysignWindow/Dailysign_gou_light";
    /// <summary>The index of the week's last cell, which shows two rewards.</summary>
    public const int LastCell = 6;
    public const float FlightWait = 1.5f;
    static readonly Vector2 ve2 = new(130, 0);
    static readonly string[] openAnimSkin = ["day1", "day2", "day3", "day4", "day5", "day6", "day7"];

    public readonly GButton? day;
    public readonly GLoader? itemIcon, itemIcon1;
    public readonly GObject? gou, picDay, picToday, light, light1, light2;
    public readonly GGraph? openLight, getEffect;
    public readonly GTextField? title, n24;
    /// <summary>The first reward's amount under its icon ("textNum"), so that every day says what it gives.</summary>
    public readonly GTextField? amount;
    public readonly Transition? nike;
    public readonly GLoader3D? picSpine;
    public readonly List<SystemAwardItem> _systemAwardItems;
    public DailyBonusRewardItemState RewardItemState { get; private set; } = DailyBonusRewardItemState.Lock;
    public readonly int index = -1;
    readonly TimerCallback open, burst, lights;
    GameObject? openEffect;
    readonly List<GameObject> lightEffects = [];

    public DayItem(GButton? day, int index, List<SystemAwardItem> rewards)
    {
        this.day = day;
        this.index = index;
        _systemAwardItems = rewards;
        if (IsLastCell)
        {
            itemIcon = FGUIUtils.GetGLoader(day, "picItem1");
            itemIcon1 = FGUIUtils.GetGLoader(day, "picItem2");
            n24 = FGUIUtils.GetGTextField(day, "n24");
            light1 = FGUIUtils.GetGObject(day, "effectItem1");
            light2 = FGUIUtils.GetGObject(day, "effectItem2");
        }
        else
        {
            itemIcon = FGUIUtils.GetGLoader(day, "picItem");
            light = FGUIUtils.GetGObject(day, "effectItem");
        }
        openLight = FGUIUtils.GetGObject(day, "effectToday") as GGraph;
        getEffect = FGUIUtils.GetGObject(day, "GetEffect") as GGraph;
        nike = day?.GetTransition("nike");
        gou = FGUIUtils.GetGObject(day, "picGet");
        picDay = FGUIUtils.GetGObject(day, "picDay");
        picToday = FGUIUtils.GetGObject(day, "picToday");
        title = FGUIUtils.GetGTextField(day, "textToday");
        amount = FGUIUtils.GetGTextField(day, "textNum");
        picSpine = FGUIUtils.GetGLoader3D(day, "picSpine");
        open = _ => StartOpening();
        burst = _ => PlayOpening();
        lights = _ => LightUp();
        Init();
    }

    /// <summary>The skin of today's opening for this cell.</summary>
    public string OpenAnimSkin => openAnimSkin[Math.Clamp(index, 0, openAnimSkin.Length - 1)];

    bool IsLastCell => index == LastCell;

    SystemAwardItem? FirstReward => _systemAwardItems.Count > 0 ? _systemAwardItems[0] : null;

    /// <summary>The seventh cell's second reward, or none.</summary>
    SystemAwardItem? SecondReward => IsLastCell && _systemAwardItems.Count > 1 ? _systemAwardItems[1] : null;

    void Init()
    {
        if (itemIcon != null)
        {
            itemIcon.Texture = FirstReward?.GetSprite();
            itemIcon.Visible = FirstReward != null;
        }
        if (itemIcon1 != null)
        {
            itemIcon1.Texture = SecondReward?.GetSprite();
            itemIcon1.Visible = SecondReward != null;
        }
        if (n24 != null)
        {
            n24.Text = SecondReward?.numToString() ?? "";
            n24.Visible = SecondReward != null;
        }
        if (amount != null)
        {
            amount.Text = FirstReward?.numToString() ?? "";
            amount.Visible = FirstReward != null;
        }
        if (title != null) title.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        day?.OnClick.Set(ShowTip);
    }

    public void SetState(DailyBonusRewardItemState state)
    {
        RewardItemState = state;
        switch (state)
        {
            case DailyBonusRewardItemState.Unlock: SetUnlock(); break;
            case DailyBonusRewardItemState.Active: SetActive(); break;
            default: SetLock(); break;
        }
    }

    void SetLock()
    {
        foreach (var part in new[] { light, light1, light2, picSpine, gou }) Show(part, false);
        ShowTile();
        ShowIcons();
    }

    void SetActive()
    {
        Show(gou, false);
        Show(picSpine, false);
        ShowTile();
        ShowIcons();
        if (!IsLastCell)
        {
            Show(light, true);
            Show(openLight, true);
        }
        if (day != null) day.SortingOrder = 10;
        Timers.Inst.Add(OpenDelay, 1, open);
    }

    /// <summary>
    /// A claimed day keeps its tile, number and amount and wears its tick. The window is reused from day to day: a
    /// day opened at an earlier showing keeps no opening glow.
    /// </summary>
    void SetUnlock()
    {
        foreach (var part in new[] { light, light1, light2, picSpine }) Show(part, false);
        ShowTile();
        ShowIcons();
        Show(gou, true);
    }

    /// <summary>The day's tile with its number on the badge.</summary>
    void ShowTile()
    {
        Show(picDay, true);
        Show(picToday, true);
        Show(title, true);
    }

    /// <summary>The reward icons the cell has rewards for.</summary>
    void ShowIcons()
    {
        Show(itemIcon, FirstReward != null);
        Show(itemIcon1, SecondReward != null);
    }

    static void Show(GObject? part, bool visible)
    {
        if (part != null) part.Visible = visible;
    }

    /// <summary>The first sparks of today's opening.</summary>
    void StartOpening()
    {
        openEffect = PlaceEffect(OpenSparkEffect, openLight);
        Timers.Inst.Add(BurstDelay, 1, burst);
    }

    /// <summary>
    /// Today's cell bursts open: the day skin's glow plays "si" over the tile, which stays as every claimed day keeps
    /// it, then the check mark shows and the bar moves.
    /// </summary>
    void PlayOpening()
    {
        AssetUtility.PoolDestroy(openEffect);
        openEffect = PlaceEffect(OpenBurstEffect, openLight);
        Timers.Inst.Add(LightDelay, 1, lights);
        if (picSpine != null)
        {
            picSpine.Url = DailysignWindow.CellSkeleton;
            picSpine.Skin = OpenAnimSkin;
            picSpine.SetToSetupPose();
            picSpine.Visible = true;
        }
        var entry = (picSpine?.Content as UISkeleton)?.Animation.AnimationState?.SetAnimation(0, DailysignWindow.CellOpenAnimation, false);
        if (entry == null) OpenLabel();
        else entry.Complete += _ => OpenLabel();
    }

    /// <summary>The opened cell's lights (two in the seventh cell); the burst goes back to its pool.</summary>
    void LightUp()
    {
        foreach (var holder in IsLastCell ? new[] { light1, light2 } : [light])
            if (PlaceEffect(OpenLightEffect, holder as GGraph) is { } effect) lightEffects.Add(effect);
        AssetUtility.PoolDestroy(openEffect);
        openEffect = null;
    }

    /// <summary>The end of today's opening: the check mark pops with its flash, then the bar moves.</summary>
    public void OpenLabel()
    {
        Show(gou, true);
        Timers.Inst.Add(TickEffectDelay, 1, _ =>
        {
            if (PlaceEffect(TickEffect, getEffect) is { } tick) AssetUtility.PoolDestroy(tick, TickEffectTime);
        });
        if (nike == null) LightFlyDown();
        else nike.Play(LightFlyDown);
    }

    /// <summary>An effect made from its template and shown in the holder; none when either is missing.</summary>
    static GameObject? PlaceEffect(string path, GGraph? holder)
    {
        if (holder == null || AssetUtility.InstantiatePrefab(path) is not { } effect) return null;
        holder.SetNativeObject(new GoWrapper(effect));
        return effect;
    }

    public void LightFlyDown() => DailysignWindow.Instance?.UpdateSignBar();

    void ShowTip()
    {
        string key = RewardItemState == DailyBonusRewardItemState.Lock ? TipLocked : TipOpen;
        if (day != null) DailysignWindow.ShowTextBubble(key, day, ve2);
    }

    /// <summary>After a claim today's first icon flies home (a heart for unlimited lives); the window closes once it has arrived.</summary>
    public void PropFly(Action closeWindow)
    {
        foreach (var timer in new[] { open, burst, lights }) Timers.Inst.Remove(timer);
        // Only a day that opened holds its opening's effects to give back.
        foreach (var effect in lightEffects.Where(e => e)) AssetUtility.PoolDestroy(effect);
        lightEffects.Clear();
        if (openEffect) AssetUtility.PoolDestroy(openEffect);
        openEffect = null;
        if (RewardItemState != DailyBonusRewardItemState.Active) return;
        FlySecondReward();
        if (_systemAwardItems.Count == 0 || itemIcon == null || MainWindow.Instance is not { } main)
        {
            closeWindow();
            return;
        }
        bool closed = false;
        TimerCallback? wait = null;
        void Action1()
        {
            if (closed) return;
            closed = true;
            Timers.Inst.Remove(wait!);
            itemIcon.Visible = false;
            closeWindow();
        }
        wait = _ => Action1();
        // A flight that cannot be made (the home screen hidden) never keeps the window open.
        Timers.Inst.Add(FlightWait, 1, wait);
        var first = _systemAwardItems[0];
        if (first.type == SysteItemType.UnlimitEnergy && UserInfoWindow.Instance is { ContentPane: { } pane } bar)
        {
            // Unlimited lives fly as a heart to the lives bar.
            bar.EnergyFly(pane.RootToLocal(itemIcon.LocalToRoot(itemIcon.Size / 2)), Action1, Action1, 1);
            return;
        }
        var from = main.ContentPane?.RootToLocal(itemIcon.LocalToRoot(itemIcon.Size / 2)) ?? Vector2.Zero;
        main.PropFly(first.GetSprite(), from, Action1, Action1);
    }

    /// <summary>The seventh cell's second reward flies home too: hearts for unlimited lives, else its icon.</summary>
    void FlySecondReward()
    {
        if (SecondReward is not { } second || itemIcon1 == null) return;
        void Hide() => itemIcon1.Visible = false;
        if (second.type == SysteItemType.UnlimitEnergy)
        {
            if (UserInfoWindow.Instance is { ContentPane: { } pane } bar)
                bar.EnergyFly(pane.RootToLocal(itemIcon1.LocalToRoot(itemIcon1.Size / 2)), Hide, null, 1);
            return;
        }
        if (MainWindow.Instance is not { } main) return;
        var from = main.ContentPane?.RootToLocal(itemIcon1.LocalToRoot(itemIcon1.Size / 2)) ?? Vector2.Zero;
        main.PropFly(second.GetSprite(), from, Hide, null);
    }
}
