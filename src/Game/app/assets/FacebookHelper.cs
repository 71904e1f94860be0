using Platform;

namespace QDRuna.App;

/// <summary>
/// The social-network helper on the game manager's scene object: its application settings and picture-cache
/// limits. No social network is signed in on this platform, so no user is ever logged in through it.
/// </summary>
public sealed class FacebookHelper : Behaviour
{
    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public FacebookHelper? instance;
    }

    public bool active;
    public string appId = "";
    public string nameSpaceName = "";
    public int localCachePicMaxCount;
    public int picTempMaxCount;
    public string appUrlLink = "";
    public int picMaxDownloadCount;

    public static FacebookHelper? Instance => live.Value.instance is { IsDestroyed: false } helper ? helper : null;

    public bool IsLoggedIn => false;

    protected override void Awake() => live.Value.instance = this;

    /// <summary>Reads the signed-in user's profile; no social network signs in on this platform, so there is none to read.</summary>
    public void InitUserInfo()
    {
    }
}
