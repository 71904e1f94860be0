namespace QDRuna.UI;

/// <summary>How a full-screen panel was opened.</summary>
public enum OpenType
{
    None = 0,
    Default = 1,
}
