namespace QDRuna.Home;

/// <summary>What a character on the map is doing.</summary>
public enum RoleState
{
    None = 0,
    Idle = 1,
    Move = 2,
    Click = 3,
    InteractionForPoint = 4,
    InteractionForRole = 5,
    CutsceenType = 6,
    Editor = 7,
    BuildFinish = 8,
}
