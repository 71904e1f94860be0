namespace QDRuna.Home;

/// <summary>One character of a group interaction and the map point it walks to.</summary>
public sealed record RoleMsg(string name, string pointName);
