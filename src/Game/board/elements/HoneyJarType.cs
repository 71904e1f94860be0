namespace QDRuna.Board;

/// <summary>The sub-type of a honey jar: the line it splashes.</summary>
public enum HoneyJarType
{
    None = 0,
    Horizontal = 1,
    Vertical = 2,
}
