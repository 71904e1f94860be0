namespace QDRuna.Sdk;

/// <summary>The data of the notice box; an exit event that answers true for the parameter asks the closing box to fade.</summary>
public sealed class NoticeBoxInfo
{
    public object? parameter;
    public Func<object?, bool>? exitEvent;
}
