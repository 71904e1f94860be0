using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// One friend row of the lives box: a tick while chosen, the friend's name and the friend's head (for an avatar the
/// game has no picture of, the name's first letter on the avatar's colour); a press flips the choice.
/// </summary>
public sealed class SendMessageItem : Behaviour
{
    static readonly Color[] AvatarColours =
        [.. new[] { "#90CAF9", "#F48FB1", "#A5D6A7", "#FFE082", "#CE93D8", "#FFAB91", "#80CBC4" }.Select(Color.Parse)];

    /// <summary>One listed friend and whether the player chose them.</summary>
    public sealed class Info(FriendModel? friendModel, int index)
    {
        public readonly FriendModel? friendModel = friendModel;
        public bool selected = true;
        public readonly int index = index;
    }

    public GameObject? selectView;
    public Text? fullName;
    public Text? avatarText;
    public Image? avatarImage;
    public SendMessageBox? box;
    Info? _info;

    public Info? info
    {
        get => _info;
        set
        {
            if (ReferenceEquals(_info, value)) return;
            _info = value;
            Fill();
        }
    }

    protected override void Awake()
    {
        selectView ??= Transform.Find("select")?.GameObject;
        fullName ??= Transform.Find("name")?.GetComponent<Text>();
        avatarText ??= Transform.Find("head/letter")?.GetComponent<Text>();
        avatarImage ??= Transform.Find("head")?.GetComponent<Image>();
        GetComponent<Button>()?.OnClick.AddListener(OnSelectChanged);
    }

    void Fill()
    {
        selectView?.SetActive(_info?.selected ?? false);
        var name = _info?.friendModel?.AutomaticName ?? "";
        if (fullName != null) fullName.Value = name;
        int avatar = _info?.friendModel?.AvatarId ?? 0;
        var head = HeadImageManage.Instance?.GetImageByIndex(avatar);
        if (avatarText != null) avatarText.Value = head == null && name.Length > 0 ? name[..1].ToUpperInvariant() : "";
        if (avatarImage == null) return;
        if (head != null)
        {
            avatarImage.Sprite = head;
            avatarImage.Color = Color.White;
        }
        else avatarImage.Color = AvatarColours[Math.Abs(avatar) % AvatarColours.Length];
    }

    public void SetSelected(bool selected)
    {
        if (_info != null) _info.selected = selected;
        selectView?.SetActive(selected);
    }

    public void OnSelectChanged()
    {
        if (_info == null) return;
        SetSelected(!_info.selected);
        box?.OnItemSelectChanged();
    }
}
