using Platform;
using Platform.Rendering;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;
using Image = Platform.UI.Widgets.Image;
using Text = Platform.UI.Widgets.Text;

namespace QDRuna.UI;

/// <summary>
/// A player's picture: the social picture when one is held, else the built-in avatar of the index (1 to 15, any
/// other index the fallback avatar 0).
/// </summary>
public sealed class HeadIcon : Behaviour
{
    public const int LastAvatar = 15;

    public Image? _iconImgFaceBook;
    public Image? _iconImgFaceBookEmpty;
    public Image? _iconImgMM;
    public Text? _fbIdText;
    public string facebookId = "";
    Tracker.GetFacebookPicLocation _facebookLocation;
    readonly ModelBinder.PropChangedListener pictureArrived;
    readonly Action tagChanged;

    public HeadIcon()
    {
        pictureArrived = FaceBookIconDownloaded;
        tagChanged = FaceBookTagChanged;
    }

    static UserModel? User => GameManager.Instance?.User;

    /// <summary>The avatar index a built-in picture is taken from for an asked index.</summary>
    public static int AvatarIndex(int avataId) => avataId is >= 1 and <= LastAvatar ? avataId : 0;

    protected override void Awake()
    {
        facebookId = "";
        ModelBinder.BindProp(nameof(ModelPropKey.Picture), pictureArrived);
        EventManager.RegisterEvent(UserModel.FACEBOOK_TAG_CHANGED, tagChanged);
    }

    protected override void OnDestroy()
    {
        ModelBinder.UnbindProp(nameof(ModelPropKey.Picture), pictureArrived);
        EventManager.UnregisterEvent(UserModel.FACEBOOK_TAG_CHANGED, tagChanged);
    }

    public void SetFaceBookId(string facebookId, Tracker.GetFacebookPicLocation location, int avataId)
    {
        if (_fbIdText != null) _fbIdText.Value = facebookId;
        this.facebookId = facebookId;
        _facebookLocation = location;
        var avatar = AssetUtility.CreateHeadIconImage(AvatarIndex(avataId), null);
        if (_iconImgFaceBookEmpty != null) _iconImgFaceBookEmpty.Sprite = avatar;
        if (_iconImgMM != null) _iconImgMM.Sprite = avatar;
        var picture = string.IsNullOrEmpty(facebookId) ? null : User?.GetPicture(facebookId, location);
        _iconImgFaceBook?.GameObject.SetActive(picture != null);
        _iconImgFaceBookEmpty?.GameObject.SetActive(picture == null);
        _iconImgMM?.GameObject.SetActive(false);
        if (picture != null) UpdateHeadImage(picture);
    }

    public void UpdateHeadImage(Sprite? newImage)
    {
        if (_iconImgFaceBook != null) _iconImgFaceBook.Sprite = newImage;
    }

    /// <summary>A picture arrived for a social id: an active icon showing that id shows it.</summary>
    public void FaceBookIconDownloaded(object? changeValue)
    {
        if (string.IsNullOrEmpty(facebookId) || !GameObject.ActiveSelf || changeValue as string != facebookId) return;
        var picture = User?.GetPicture(facebookId, _facebookLocation);
        _iconImgFaceBookEmpty?.GameObject.SetActive(false);
        _iconImgFaceBook?.GameObject.SetActive(true);
        UpdateHeadImage(picture);
    }

    /// <summary>The social tag change needs nothing of the icon.</summary>
    public void FaceBookTagChanged() { }
}
