namespace QDRuna.Home;

/// <summary>A cutscene two characters play at a decoration, with each one's map point; every field may be unset.</summary>
public sealed record AccessoriesMatchingAction(
    string? ornamentName = null, string? role1 = null, string? role2 = null,
    string? cutsceneName = null, string? pointName1 = null, string? pointName2 = null)
{
    public bool IsPair(string r1, string r2) => (role1 == r1 && role2 == r2) || (role1 == r2 && role2 == r1);
}
