using System.Globalization;
using Platform.UI;
using QDRuna.Home;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The kitchen streak's button in the map's entry column: while the event may show, its text is the current
/// step followed by "wins in a row"; a tap during the run opens the ladder window leading to the next level.
/// </summary>
public sealed class RiDoKitchenStreakActivityEntry : ActivityEntry
{
    public const string ChildName = "btnRiDoKitchen";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public RiDoKitchenStreakActivityEntry? instance; }

    public static RiDoKitchenStreakActivityEntry? Instance => holder.Value.instance;

    RiDoKitchenStreakActivityController? _controller;
    RiDoKitchenStreakActivityUserModel? _userModel;

    public RiDoKitchenStreakActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    /// <summary>The column is gone with its window: the static no longer names this entry.</summary>
    public void Destroy()
    {
        if (holder.Value.instance == this) holder.Value.instance = null;
    }

    public override ActivityType GetActivityType() => ActivityType.RiDoKitchenStreak;

    public override void UpdateView(bool isCanShow)
    {
        var controller = isCanShow ? ActivityManager.Instance?.GetController<RiDoKitchenStreakActivityController>(ActivityType.RiDoKitchenStreak) : null;
        if (controller == null)
        {
            Hide(false);
            return;
        }
        _controller = controller;
        _userModel = controller.UserModel;
        Show();
        FGUIUtils.SetText(timeLabel, StepText(_userModel.streakCount));
    }

    /// <summary>The wins in a row: "1 win", "3 wins", in the language's form for one and for more.</summary>
    public static string StepText(int step)
        => string.Format(CultureInfo.InvariantCulture, "{0}{1}", step, LangConfig.Current.GetLangByKey(step == 1 ? "WinningStreakOne" : "WinningStreak"));

    /// <summary>The step, not the time left, is the entry's text.</summary>
    public override void Update()
    {
        if (_userModel != null) FGUIUtils.SetText(timeLabel, StepText(_userModel.streakCount));
    }

    public override void OnClick()
    {
        base.OnClick();
        if (GetPeriod() == ActivityPeriod.Started) RiDoKitchenStreakActivityWindow.ShowWindow(WindowName.None, true, null);
    }

    public override ActivityController? GetController() => _controller;

    public override ActivityUserModel? GetUserModel() => _userModel;

    public override GTextField? GetTimeLabel() => timeLabel;
}
