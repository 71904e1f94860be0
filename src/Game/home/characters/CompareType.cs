namespace QDRuna.Home;

/// <summary>How a condition compares the user's value (left) with its configured value (right).</summary>
public enum CompareType
{
    Equal = 0,
    NotEqual = 1,
    Less = 2,
    LessEqual = 3,
    Greater = 4,
    GreaterEqual = 5,
}
