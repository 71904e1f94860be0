using System.Numerics;
using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Economy;

/// <summary>
/// One day cell of the sign-in calendar: the day's first reward icon and number, its look (claimed, today, to
/// come), today's opening that ends by moving the window's bar, the tips and, after a claim, today's icon flying home.
/// </summary>
public sealed class DayItem
{
    public const string TipLocked = "ui.Dailysign.tip1";
    public const string TipOpen = "ui.Dailysign.tip2";
    public const float OpenDelay = 0.7f;
    public const float FlightWait = 1.5f;
    static readonly Vector2 ve2 = new(130, 0);
    static readonly string[] openAnimSkin = ["day1", "day2", "day3", "day4", "day5", "day6", "day7"];

    public readonly GButton? day;
    public readonly GLoader? itemIcon;
    public readonly GObject? gou, picDay, picToday, light;
    public readonly GTextField? title;
    public readonly GLoader3D? picSpine;
    public readonly List<SystemAwardItem> _systemAwardItems;
    public DailyBonusRewardItemState RewardItemState { get; private set; } = DailyBonusRewardItemState.Lock;
    public readonly int index = -1;
    readonly TimerCallback open;

    public DayItem(GButton? day, int index, List<SystemAwardItem> rewards)
    {
        this.day = day;
        this.index = index;
        _systemAwardItems = rewards;
        itemIcon = FGUIUtils.GetGLoader(day, "picItem");
        gou = FGUIUtils.GetGObject(day, "picGet");
        picDay = FGUIUtils.GetGObject(day, "picDay");
        picToday = FGUIUtils.GetGObject(day, "picToday");
        light = FGUIUtils.GetGObject(day, "effectItem");
        title = FGUIUtils.GetGTextField(day, "textToday");
        picSpine = FGUIUtils.GetGLoader3D(day, "picSpine");
        open = _ => PlayOpening();
        Init();
    }

    /// <summary>The skin of today's opening for this cell.</summary>
    public string OpenAnimSkin => openAnimSkin[Math.Clamp(index, 0, openAnimSkin.Length - 1)];

    void Init()
    {
        if (itemIcon != null)
        {
            itemIcon.Texture = _systemAwardItems.Count > 0 ? _systemAwardItems[0].GetSprite() : null;
            itemIcon.Visible = _systemAwardItems.Count > 0;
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
        Show(light, false);
        Show(picDay, true);
        Show(title, true);
        Show(gou, false);
    }

    void SetActive()
    {
        Show(gou, false);
        Show(light, true);
        Timers.Inst.Add(OpenDelay, 1, open);
    }

    void SetUnlock()
    {
        foreach (var part in new[] { light, gou, picDay, title, picToday }) Show(part, false);
    }

    static void Show(GObject? part, bool visible)
    {
        if (part != null) part.Visible = visible;
    }

    /// <summary>Today's cell opens: the day skin plays "si", then the check mark shows and the bar moves.</summary>
    void PlayOpening()
    {
        Show(picDay, false);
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

    /// <summary>The end of today's opening.</summary>
    public void OpenLabel()
    {
        Show(gou, true);
        LightFlyDown();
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
        Timers.Inst.Remove(open);
        if (RewardItemState != DailyBonusRewardItemState.Active) return;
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
}
