namespace QDRuna.Home;

/// <summary>The state of one skin of a decor object that a condition asks about.</summary>
public enum SkinStatusType
{
    Lock = 0,
    Unlock = 1,
    Own = 2,
    Current = 3,
}
