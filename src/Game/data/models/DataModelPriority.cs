namespace QDRuna.Data;

/// <summary>The order in which the user model resets, writes and restores its sub-models, High first.</summary>
public enum DataModelPriority
{
    High = 0,
    Middle = 1,
    Low = 2,
}
