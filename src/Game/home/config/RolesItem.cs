using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One group interaction: the characters with their meeting points, how close they must stand, and the cutscene they play.</summary>
public sealed class RolesItem
{
    public string roles = "";
    public List<RoleMsg> rolesList = [];
    public float distance;
    public string cutscenesName = "";

    public RolesItem() { }

    public RolesItem(QDJSONObject row)
    {
        distance = row.GetFloat("distance");
        cutscenesName = row.GetString("cutscenesName", "") ?? "";
        roles = row.GetString("roles", "") ?? "";
        rolesList = RoleInteractionConfig.StringToRoles(roles);
    }

    public bool HasRole(string id) => rolesList.Exists(role => role.name == id);
}
