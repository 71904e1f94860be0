using System.Numerics;
using Platform.UI;
using Platform;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// One day cell of the sign-in calendar: the day's reward icons (up to three in the seventh cell, each over its own
/// amount) and number, its look (claimed, today with the gold ring that marks the day to claim, to come), today's
/// opening with its particles that ends by moving the window's bar, the tips and, after a claim, today's icons flying home.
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
    /// <summary>The index of the week's last cell, which shows up to three rewards.</summary>
    public const int LastCell = 6;
    public const float FlightWait = 1.5f;
    public const string CoinCurve = "CoinFly";
    /// <summary>The span of the seventh cell's tile inside its rim that its rewards share.</summary>
    const float RewardsLeft = 19, RewardsWidth = 234;
    /// <summary>The seventh cell's reward icons: at most this size, their middles on this line.</summary>
    const float RewardIconSize = 64, RewardIconMiddle = 100;
    static readonly Vector2 ve2 = new(130, 0);
    static readonly string[] openAnimSkin = ["day1", "day2", "day3", "day4", "day5", "day6", "day7"];

    public readonly GButton? day;
    public readonly GLoader? itemIcon, itemIcon1;
    /// <summary>The seventh cell's third reward ("picItem3") with its amount ("n25"): the cell shows every reward the day pays.</summary>
    public readonly GLoader? itemIcon2;
    public readonly GTextField? n25;
    public readonly GObject? gou, picDay, picToday, light, light1, light2;
    /// <summary>The gold ring round the tile of the day the player can claim today ("todayMark").</summary>
    public readonly GObject? todayMark;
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
            itemIcon2 = FGUIUtils.GetGLoader(day, "picItem3");
            n25 = FGUIUtils.GetGTextField(day, "n25");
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
        todayMark = FGUIUtils.GetGObject(day, "todayMark");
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

    /// <summary>The seventh cell's third reward, or none.</summary>
    SystemAwardItem? ThirdReward => IsLastCell && _systemAwardItems.Count > 2 ? _systemAwardItems[2] : null;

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
            n24.Text = AmountOf(SecondReward);
            n24.Visible = SecondReward != null;
        }
        if (itemIcon2 != null)
        {
            itemIcon2.Texture = ThirdReward?.GetSprite();
            itemIcon2.Visible = ThirdReward != null;
        }
        if (n25 != null)
        {
            n25.Text = AmountOf(ThirdReward);
            n25.Visible = ThirdReward != null;
        }
        if (IsLastCell) SpreadRewards();
        if (amount != null)
        {
            amount.Text = AmountOf(FirstReward);
            amount.Visible = FirstReward != null;
        }
        if (title != null) title.Text = (index + 1).ToString(System.Globalization.CultureInfo.InvariantCulture);
        day?.OnClick.Set(ShowTip);
    }

    /// <summary>A reward's amount under its icon; one whose amount text is empty (a skin) counts its pieces, "x1".</summary>
    static string AmountOf(SystemAwardItem? reward) => reward == null ? ""
        : reward.numToString() is { Length: > 0 } text ? text : "x" + reward.num.ToString(System.Globalization.CultureInfo.InvariantCulture);

    /// <summary>The seventh cell's rewards share its tile in equal columns, each icon over its amount.</summary>
    void SpreadRewards()
    {
        var columns = new (GLoader? icon, GTextField? text)[] { (itemIcon, amount), (itemIcon1, n24), (itemIcon2, n25) };
        int shown = Math.Clamp(_systemAwardItems.Count, 1, columns.Length);
        float column = RewardsWidth / shown, size = Math.Min(RewardIconSize, column - 4);
        for (int i = 0; i < shown; i++)
        {
            float middle = RewardsLeft + column * (i + 0.5f);
            if (columns[i].icon is { } icon)
            {
                icon.SetSize(size, size);
                icon.SetXY(middle - size / 2, RewardIconMiddle - size / 2);
            }
            if (columns[i].text is { } text)
            {
                text.Width = column;
                text.X = middle - column / 2;
            }
        }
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
        foreach (var part in new[] { light, light1, light2, picSpine, gou, todayMark }) Show(part, false);
        ShowTile();
        ShowIcons();
    }

    void SetActive()
    {
        Show(gou, false);
        Show(picSpine, false);
        Show(todayMark, true);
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
        foreach (var part in new[] { light, light1, light2, picSpine, todayMark }) Show(part, false);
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
        Show(itemIcon2, ThirdReward != null);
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
        GiveBackOpenEffect();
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
        GiveBackOpenEffect();
    }

    /// <summary>The opening's sparks or burst go back to their pool; a cell that holds none gives back nothing.</summary>
    void GiveBackOpenEffect()
    {
        if (openEffect != null) AssetUtility.PoolDestroy(openEffect);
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

    /// <summary>
    /// After a claim today's icons fly home: coins into the top bar, whose number rolls up to the player's coins,
    /// unlimited lives as a heart to the lives button, anything else to the home screen. The window closes once the
    /// first icon's flight has set off.
    /// </summary>
    public void PropFly(Action closeWindow)
    {
        foreach (var timer in new[] { open, burst, lights }) Timers.Inst.Remove(timer);
        // Only a day that opened holds its opening's effects to give back.
        foreach (var effect in lightEffects.Where(e => e)) AssetUtility.PoolDestroy(effect);
        lightEffects.Clear();
        GiveBackOpenEffect();
        if (RewardItemState != DailyBonusRewardItemState.Active) return;
        if (SecondReward is { } second && itemIcon1 != null) FlyHome(second, itemIcon1, () => itemIcon1.Visible = false);
        if (ThirdReward is { } third && itemIcon2 != null) FlyHome(third, itemIcon2, () => itemIcon2.Visible = false);
        if (FirstReward is not { } first || itemIcon == null)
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
        if (!FlyHome(first, itemIcon, Action1)) Action1();
    }

    /// <summary>One reward's icon flies from its place in the cell to where the reward lands; false when nothing could fly.</summary>
    static bool FlyHome(SystemAwardItem reward, GLoader icon, Action produced)
    {
        var root = icon.LocalToRoot(icon.Size / 2);
        switch (reward.type)
        {
            case SysteItemType.UnlimitEnergy when UserInfoWindow.Instance is { ContentPane: { } pane } bar:
                bar.EnergyFly(pane.RootToLocal(root), produced, null, 1);
                return true;
            case SysteItemType.Diamond when UserInfoWindow.Instance is { ContentPane: { } pane } bar:
                // Credited already: the number rolls from the coins before the claim to the player's coins while the
                // bar comes back with the window's close.
                bar.CoinFly(pane.RootToLocal(root), produced, null, FlyingCoins(reward.num), CoinCurve, reward.num, false, false, reward.num);
                return true;
            case SysteItemType.UnlimitEnergy or SysteItemType.Diamond:
                return false;
            default:
                if (MainWindow.Instance is not { } main) return false;
                main.PropFly(reward.GetSprite(), main.ContentPane?.RootToLocal(root) ?? Vector2.Zero, produced, null);
                return true;
        }
    }

    /// <summary>One flying coin for every ten, at least one and at most ten.</summary>
    static int FlyingCoins(int coins) => Math.Clamp(coins / 10, 1, 10);
}
