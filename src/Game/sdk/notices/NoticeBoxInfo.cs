namespace QDRuna.Sdk;

/// <summary>The data of the notice box; an exit event that answers true for the parameter brings back the popup the box covered.</summary>
public sealed class NoticeBoxInfo(object? parameter, Func<object?, bool>? exitEvent)
{
    public object? parameter = parameter;
    public Func<object?, bool>? exitEvent = exitEvent;
}
