using Platform.Rendering;
using QDRuna.Sdk;

namespace QDRuna.Data;

public sealed partial class UserModel
{
    /// <summary>
    /// The social picture of an id. The social network is switched off on this system, so no picture is ever held:
    /// every caller shows its built-in avatar.
    /// </summary>
    public Sprite? GetPicture(string facebookId, Tracker.GetFacebookPicLocation location) => null;
}
