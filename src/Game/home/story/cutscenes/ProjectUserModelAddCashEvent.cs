using Platform.Animation;
using QDRuna.App;
using QDRuna.Economy;

namespace QDRuna.Home;

/// <summary>Pays coins to the player on every run; it keeps no record of having paid.</summary>
public sealed class ProjectUserModelAddCashEvent : ProjectBaseEvent
{
    public int num;
    public TrackGotSource source = TrackGotSource.Cutscene;

    public override void Configure(DataRecord fields)
    {
        num = fields.Int("num");
        if (Enum.TryParse<TrackGotSource>(fields.String("source"), out var parsed)) source = parsed;
    }

    public override void Execute() => GameManager.Instance?.User?.AddCash(num, source);
}
