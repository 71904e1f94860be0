namespace QDRuna.Home;

/// <summary>A permitted walk from one room to another (this direction only).</summary>
public sealed record MobileRoom(string room1, string room2);
