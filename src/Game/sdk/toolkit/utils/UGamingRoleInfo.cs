namespace QDRuna.Sdk;

/// <summary>The role, pet and rider a player plays with.</summary>
public sealed class UGamingRoleInfo
{
    public int roleId, petId, riderId;
}
