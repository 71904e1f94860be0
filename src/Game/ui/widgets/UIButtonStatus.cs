namespace QDRuna.UI;

/// <summary>The view a purchase button shows.</summary>
public enum UIButtonStatus
{
    enable = 0,
    disenable = 1,
    loading = 2,
}
