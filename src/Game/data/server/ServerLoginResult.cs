/*
 * Carries one login's outcome from ServerController to the request's callback and the login event;
 * it starts as Success, so a failed login must overwrite resultType.
 */
namespace QDRuna.Data;

/// <summary>The result of an account-service login.</summary>
public sealed class ServerLoginResult
{
    public ServerResultType resultType = ServerResultType.Success;
    public ServerController.LoginPosition loginPosition;
    public bool isLoginAccount;
    public string preUID = "";
    public string uid = "";
    public bool isBindGuest;
    public long lastUploadTime;
    public bool accountHasLogout;
    public Action<ServerLoginResult>? loginFinishCall;
    public Action<object>? downArchiveFinishCall;
}
