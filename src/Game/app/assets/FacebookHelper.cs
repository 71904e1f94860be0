using System.Collections;
using Platform;
using Platform.Device;
using Platform.Routines;
using Platform.Rendering;
using QDRuna.Data;

namespace QDRuna.App;

/// <summary>
/// The one entry point to the social network: login, friends, sharing, invitations and friends' pictures. No social
/// network is reachable on this platform, so every operation keeps its name and arguments for its callers but
/// nobody is ever logged in, no picture is answered, nothing is sent and no callback is called.
/// </summary>
public sealed class FacebookHelper : Behaviour
{
    public const string AppIdSetting = "social.appId";
    public const string NameSpaceSetting = "social.nameSpace";
    public const string AppLinkSetting = "social.appLink";

    public enum CheckFaceBookType { Yes = 0, No = 1, Unknow = 2 }

    static readonly RuntimeScoped<Holder> live = new(() => new Holder());

    sealed class Holder
    {
        public FacebookHelper? instance;
    }

    public bool active = true;
    public string appId = "";
    public string nameSpaceName = "";
    public string appUrlLink = "";
    public readonly List<string> perms = ["public_profile", "email", "user_friends"];
    public int localCachePicMaxCount = 20;
    public int picTempMaxCount = 20;
    public int picMaxDownloadCount = 20;

    readonly Dictionary<string, Sprite> _pictures = new(StringComparer.Ordinal);
    readonly HashSet<string> _picPersistant = new(StringComparer.Ordinal);
    readonly List<string> _picTemp = [];
    readonly List<string> _picDownloadIds = [];
    readonly List<string> _inviteFriends = [];
    string _currFacebookId = "";

    public static FacebookHelper? Instance => live.Value.instance is { IsDestroyed: false } helper ? helper : null;

    /// <summary>The social network's app identifier, namespace and link: settings of the data folder.</summary>
    public static string SettingAppId => Settings.GetOrCreate(AppIdSetting, () => "wrenfieldhollin-desktop");
    public static string SettingNameSpace => Settings.GetOrCreate(NameSpaceSetting, () => "wrenfieldhollin");
    public static string SettingAppLink => Settings.GetOrCreate(AppLinkSetting, () => "https://wrenfieldhollin.example/play");

    static SecretSettings Settings => SecretSettings.For(Runtime.Current);

    public bool IsLoggedIn => false;

    public bool NotLogedInChinaUser => GameConfig.IsChinaUser;

    public string CurrFacebookId => _currFacebookId;

    protected override void Awake() => live.Value.instance = this;

    public bool HasBasePermistion(bool requestPermsIfNotHas) => false;

    public CheckFaceBookType IsFaceBookFriend(string fbId) => CheckFaceBookType.No;

    public Sprite? GetUserFacebookHeadImg() => null;

    public Sprite? GetPictureById(string id, Sdk.Tracker.GetFacebookPicLocation location) => null;

    /// <summary>The player's own portrait: with no social-network picture, the avatar the player chose.</summary>
    public static Sprite? GetUserHeadPortrait() => AssetUtility.CreateHeadIconImage(UI.HeadIcon.AvatarIndex(GameManager.Instance?.User?.avataId ?? 0), null);

    /// <summary>A centred sprite of the image file at the path; none when the file is missing or not a picture.</summary>
    public static Sprite? ReadLocalSprite(string path)
    {
        try
        {
            var bytes = File.ReadAllBytes(path);
            var texture = new Texture2D(2, 2, Path.GetFileNameWithoutExtension(path));
            if (!texture.LoadImage(bytes)) return null;
            return Sprite.Create(texture, new Rect(0, 0, texture.Width, texture.Height), new System.Numerics.Vector2(0.5f, 0.5f));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return null;
        }
    }

    /// <summary>Waits 2 s after the app comes back, as a login would before it reads its session.</summary>
    public IEnumerator WaitAfterResume()
    {
        yield return new WaitForSeconds(2f);
    }

    // No social network is reachable here: the operations below keep their callers' names and arguments and do
    // nothing, so every caller takes its not-logged-in branch.
    public void LogIn(SocialTrackSource trackSource, bool showLoginResult) { }
    public void LogOut(FBLogoutSource source) { }
    public void InitUserInfo() { }
    public void TrackPay(float price, string currency) { }
    public void TrackPassLevel(int level) { }
    public void UpLoadImage(Texture2D screenshot, string source, string message, Action<bool>? callback) { }
    public void GetGameFriends() { }
    public void GetInviteFriends() { }
    public void ClearRequests() { }
    public void SharePassLevel(int passLevel, int passScore, bool ask) { }
    public void BeatFriends(string friend, bool ask) { }
    public void SurpassFriends(string friend, bool ask) { }
    public void FeedShare(string title, string des, string imageUrl, string source) { }
    public void InviteByRequest(string inviteSource) { }
    public void RequestFriends(IReadOnlyList<string> ids, string langKey, Action<bool>? callBack) { }
    public void InvokeFacebookStatusChanged() { }
    public void RefreshPicRersistant(IReadOnlyList<string> friends, string curUserFbId) { }
    public void FriendListChanged(UserModel? userModel) { }
    public void LoadCachedPic() { }
    public void SavePicToLocal() { }
    public void DeleteLocalPics() { }
    public void InitCallback() { }
    public void AuthCallback() { }
    public void OnFacebookHideRuna(bool isGameShown) { }
    public void GetFriendsCallback() { }
    public void GetInviteFriendsCallback() { }
    public void GetUserInfoCallback() { }
    public void RemoveDownloadPicId(string id) { }
    public void AddDownloadPictureId(string id, Sdk.Tracker.GetFacebookPicLocation location, bool forceDownload) { }
    public void CheckDownloadPicture() { }
    public void ResetPictures() { }
}
