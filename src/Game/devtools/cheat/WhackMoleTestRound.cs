using QDRuna.Activities;
using QDRuna.UI;

namespace QDRuna.DevTools;

/// <summary>
/// The development test window's whack-a-mole round: it opens the round's window on the running event's record,
/// or, while the game has no whack-a-mole event running, on a development record with hammers and an hour left.
/// </summary>
public static class WhackMoleTestRound
{
    public const int Hammers = 5;
    public const double Seconds = 3600;

    sealed class Holder { public WhackMoleActivityUserModel? record; }

    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    public static void Open()
    {
        var record = holder.Value.record;
        if (record == null)
        {
            record = new WhackMoleActivityUserModel();
            record.Reset();
            record.startTime = Utils.TimeUtil.GetUTCTimestamp(true);
            record.timeLeft = Seconds;
            holder.Value.record = record;
        }
        if (record.whackMoleHammer == 0) record.AddWhackMoleHammer(Hammers);
        WhackMoleActivityMainUI.ShowWindow(WindowName.TestWindow, null, record);
    }
}
