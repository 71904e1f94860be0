using QDRuna.App;
using QDRuna.Economy;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>A character's award row: its description, achievement ids and the rewards paid once.</summary>
public sealed class RoleAwardsConfig(QDJSONObject row)
{
    public readonly string id = row.GetString("id", "") ?? "";
    public readonly string describe = row.GetString("describe", "") ?? "";
    public readonly List<string> achievement = ConfigRows.Texts(row.Get("achievement"));
    public readonly List<SystemAwardItem> awards = [.. (row.Get("awards")?.list ?? []).OfType<QDJSONObject>()
        .Select(a => new SystemAwardItem(a) { trackSource = TrackGotSource.CharacterUnlock })];
}
