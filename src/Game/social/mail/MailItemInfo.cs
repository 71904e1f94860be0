using Platform;
using Platform.Rendering;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>One row of the mailbox popup: the buttons it shows for its mail, its icon by mail type, accept and refuse.</summary>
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

    /// <summary>A video-for-lives mail is taken by watching; every other mail by accepting.</summary>
    public void Init(MailData md)
    {
        mailId = md.ID;
        bool video = md.mailType == EMailType.VideoForLive;
        BtnVideo?.SetActive(video);
        BtnAccept?.SetActive(!video);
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
