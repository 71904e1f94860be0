using Platform.UI;
using QDRuna.Activities;
using QDRuna.Home;
using QDRuna.Sdk;
using QDRuna.UI;

namespace QDRuna.Economy;

/// <summary>
/// The piggy bank's button in the map's event column: the coins saved and the bank's state (page 0 empty, 1
/// filling, 2 full) with the time left. It shows only while the bank runs and has been opened to the player; a
/// tap opens the bank window.
/// </summary>
public sealed class PiggyBankActivityEntry : ActivityEntry
{
    public const string ChildName = "btnPiggyBank";
    public const string LockKey = "ui.piggyBankActivity_lock";
    public const string FullKey = "ui.piggyBankActivity_full";

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public PiggyBankActivityEntry? instance; }

    public readonly GTextField? textCount, text;
    public readonly Controller? c1;
    PiggyBankActivityController? _controller;
    PiggyBankActivityUserModel? _userModel;

    /// <summary>The entry of the live map window, or none.</summary>
    public static PiggyBankActivityEntry? Instance => holder.Value.instance is { _contentGCom.IsDisposed: false } live ? live : null;

    public PiggyBankActivityEntry(MapButtonEntryGroup? group, GObject? content) : base(group, content)
    {
        holder.Value.instance = this;
        textCount = FGUIUtils.GetGTextField(_contentGCom, "textCount");
        text = FGUIUtils.GetGTextField(_contentGCom, "text");
        c1 = _contentGCom?.GetControllerAt(0);
    }

    public override ActivityType GetActivityType() => ActivityType.PiggyBank;
    public override ActivityController? GetController() => _controller;
    public override ActivityUserModel? GetUserModel() => _userModel;
    public override GTextField? GetTimeLabel() => timeLabel;

    public override void OnClick()
    {
        base.OnClick();
        if (ActivityManager.Instance?.GetController<PiggyBankActivityController>(ActivityType.PiggyBank) == null) return;
        PiggyBankActivityWindow.ShowWindow(null);
        if (!Tracker.IsInstantiated) return;
        Tracker.Instance?.TrackEntryClick(TrackGotSource.PiggyBankActivity);
    }

    /// <summary>Shows the entry while the bank runs and has been opened to the player; hides it otherwise.</summary>
    public override void UpdateView(bool isCanShow)
    {
        if (isCanShow)
        {
            _controller = ActivityManager.Instance?.GetController<PiggyBankActivityController>(ActivityType.PiggyBank);
            _userModel = _controller?.UserModel;
            if (_controller != null && _controller.GetPeriod() == ActivityPeriod.Started && _userModel is { period: > 0 })
            {
                Show();
                UpdataPop();
                return;
            }
        }
        Hide(false);
    }

    /// <summary>The coins saved and the page of the bank's state; the state text names an empty or a full bank.</summary>
    public void UpdataPop()
    {
        if (_userModel is not { } bank) return;
        int coins = bank.coins;
        int maxGrade = bank.BankItem?.maxGrade ?? 0;
        var lang = LangConfig.Current;
        if (coins == 0)
        {
            SetPage(0);
            FGUIUtils.SetText(text, lang.GetLangByKey(LockKey));
        }
        else if (coins < maxGrade) SetPage(1);
        else
        {
            SetPage(2);
            FGUIUtils.SetText(text, lang.GetLangByKey(FullKey));
        }
        FGUIUtils.SetText(textCount, coins.ToString());
    }

    void SetPage(int page)
    {
        if (c1 != null && page < c1.PageCount) c1.SelectedIndex = page;
    }
}
