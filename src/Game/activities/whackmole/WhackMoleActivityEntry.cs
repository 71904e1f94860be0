using Platform.UI;
using QDRuna.Economy;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The whack-a-mole's button in the map's entry column: it shows while the event runs and its resources are ready,
/// with the time left; a tap opens the round's window.
/// </summary>
public sealed class WhackMoleActivityEntry : ActivityEntry
{
    public const string ChildName = "btnWhackMole";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public WhackMoleActivityEntry? instance; }

    public static WhackMoleActivityEntry? Instance => holder.Value.instance;

    WhackMoleActivityController? _controller;
    WhackMoleActivityUserModel? _userModel;

    public WhackMoleActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        UpdateView(true);
    }

    /// <summary>The column is gone with its window: the statics no longer name this entry or the round's window.</summary>
    public void Destroy()
    {
        if (holder.Value.instance != this) return;
        holder.Value.instance = null;
        WhackMoleActivityMainUI.Instance = null;
    }

    public override ActivityType GetActivityType() => ActivityType.WhackMole;

    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow)
        {
            _controller = ActivityManager.Instance?.GetController<WhackMoleActivityController>(ActivityType.WhackMole);
            _userModel = _controller?.UserModel;
            if (_controller is { IsResReady: true } && _controller.GetPeriod() == ActivityPeriod.Started)
            {
                Show();
                return;
            }
        }
        Hide(false);
    }

    public override void OnClick()
    {
        base.OnClick();
        if (ActivityManager.Instance?.GetController<WhackMoleActivityController>(ActivityType.WhackMole) == null) return;
        WhackMoleActivityMainUI.ShowWindow(WindowName.WhackMoleActivityWindow, null);
        if (!Tracker.IsInstantiated) return;
        Tracker.Instance?.TrackEntryClick(TrackGotSource.WhackMoleActivity);
    }

    /// <summary>The button the player taps.</summary>
    public GButton? Button => _button;

    public override ActivityController? GetController() => _controller;

    public override ActivityUserModel? GetUserModel() => _userModel;

    public override GTextField? GetTimeLabel() => timeLabel;
}
