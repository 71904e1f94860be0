namespace QDRuna.Home;

/// <summary>A cutscene two characters may play together.</summary>
public sealed record InteractiveForBetweenRole(string name1, string name2, string interactiveCutsenceName);
