using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// The group-interaction table "MultiRoleInteractionConfig" (built-in, one row per top-level member): which
/// characters, standing close enough together, walk to their meeting points and play a cutscene. Read on the first
/// query that finds no rows.
/// </summary>
public sealed class RoleInteractionConfig
{
    public const string TABLE_NAME = "MultiRoleInteractionConfig";

    static readonly RuntimeScoped<RoleInteractionConfig> current = new(() => new RoleInteractionConfig());

    public static RoleInteractionConfig Current => current.Value;

    public readonly List<RolesItem> allRoleConfs = [];

    public void ReadJson()
    {
        allRoleConfs.Clear();
        if (GameConfig.ReadConfig(TABLE_NAME, true)?.dict is not { Count: > 0 } rows) return;
        foreach (var row in rows.Values)
            if (row is { isDict: true }) allRoleConfs.Add(new RolesItem(row));
    }

    public List<RolesItem> GetAllRoleConfs()
    {
        if (allRoleConfs.Count == 0) ReadJson();
        return allRoleConfs;
    }

    /// <summary>The rows in which the character takes part, in table order.</summary>
    public List<RolesItem> GetRoleItemsById(string id) => [.. GetAllRoleConfs().Where(row => row.HasRole(id))];

    /// <summary>The rows whose characters are exactly the given ones (in any order); null for no ids.</summary>
    public List<RolesItem>? GetRoleItemsByIds(IReadOnlyList<string>? ids)
    {
        if (ids is not { Count: > 0 }) return null;
        return [.. GetAllRoleConfs().Where(row => row.rolesList.Count == ids.Count
            && row.rolesList.Sum(role => ids.Count(id => id == role.name)) == row.rolesList.Count)];
    }

    /// <summary>"C1|p1,C2|p2" as (C1, p1), (C2, p2); an entry without "|" is left out with a log line.</summary>
    public static List<RoleMsg> StringToRoles(string text)
    {
        var roles = new List<RoleMsg>();
        foreach (var entry in text.Split(','))
        {
            var parts = entry.Split('|');
            if (parts.Length < 2)
            {
                QDDebug.LogError("[RoleInteractionConfig] StringToRoles: entry without a point is skipped: '" + entry + "' in '" + text + "'");
                continue;
            }
            roles.Add(new RoleMsg(parts[0], parts[1]));
        }
        return roles;
    }

    public static string RolesToString(IReadOnlyList<RoleMsg> roles) => string.Join(",", roles.Select(role => $"{role.name}|{role.pointName}"));
}
