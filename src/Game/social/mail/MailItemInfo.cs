using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// One row of the mailbox popup: the mail's title and text, the buttons it shows for its mail, its icon by mail
/// type, accept and refuse. A rewarded mail shows no button; pressing a local mail's row opens it as a letter.
/// </summary>
public sealed class MailItemInfo : Behaviour
{
    /// <summary>The icon of a mail made on the device.</summary>
    const int LocalMailIcon = 5;

    public string mailId = "";
    public GameObject? energyItem;
    public GameObject? defaultItem;
    public GameObject? content;
    public GameObject? BtnRefuse;
    public GameObject? BtnVideo;
    public GameObject? BtnAccept;
    public GameObject? headIcon;
    /// <summary>Sprites by mail type; a local mail takes the sixth.</summary>
    public List<Sprite?> iconList = [];

    public Text? titleText;
    public Text? contentText;
    MailData? _mail;

    protected override void Awake()
    {
        BtnVideo ??= Transform.Find("BtnVideo")?.GameObject;
        BtnAccept ??= Transform.Find("BtnAccept")?.GameObject;
        titleText ??= Transform.Find("textTitle")?.GetComponent<Text>();
        contentText ??= Transform.Find("textContent")?.GetComponent<Text>();
        BtnVideo?.GetComponent<Button>()?.OnClick.AddListener(Accept);
        BtnAccept?.GetComponent<Button>()?.OnClick.AddListener(Accept);
        GetComponent<Button>()?.OnClick.AddListener(OpenLetter);
    }

    /// <summary>A video-for-lives mail is taken by watching; every other mail by accepting.</summary>
    public void Init(MailData md)
    {
        _mail = md;
        mailId = md.ID;
        bool video = md.mailType == EMailType.VideoForLive;
        BtnVideo?.SetActive(video && !md.HasGetReward);
        BtnAccept?.SetActive(!video && !md.HasGetReward);
        if (titleText != null) titleText.Value = md.Title;
        if (contentText != null) contentText.Value = md.Content;
    }

    /// <summary>A mail made on the device reads as a letter.</summary>
    public void OpenLetter()
    {
        if (_mail is { mailType: EMailType.LocalMail } mail) MailLetterPaper.Show(mail);
    }

    public Sprite? GetSprite(MailData md)
    {
        int index = md.mailType == EMailType.LocalMail ? LocalMailIcon : (int)md.mailType;
        return index >= 0 && index < iconList.Count ? iconList[index] : null;
    }

    public void Accept()
    {
        SoundManager.Instance?.EmailGetReward();
        MailManager.current?.Accept(mailId);
    }

    public void Refuse() => MailManager.current?.Refuse(mailId);
}
