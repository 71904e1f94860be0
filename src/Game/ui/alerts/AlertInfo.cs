namespace QDRuna.UI;

/// <summary>The data of one alert request: its message and the actions of its buttons and of the back key.</summary>
public class AlertInfo
{
    public string content = "";
    public Action? onClose;
    public Action? onEnsure;
    public Action? onCancel;
    /// <summary>Run by the back key before the alert closes; without it the back key takes the alert's own way out.</summary>
    public Action? escapeEvent;
}
