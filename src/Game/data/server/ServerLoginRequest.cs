namespace QDRuna.Data;

/// <summary>A login to start: guest or account, the user id before it, where it was started and who hears the result.</summary>
public sealed class ServerLoginRequest
{
    public bool isGuest;
    public string uid = "";
    public ServerController.LoginPosition loginPosition;
    public Action<ServerLoginResult>? loginFinishCall;
    /// <summary>Heard by the cloud-archive download that follows a login.</summary>
    public Action<object>? downArchiveFinishCall;
}
