using Platform;
using Platform.UI.Widgets;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// The "Letter" popup: one mail as a letter with its title, text, the stamp of its sender and its reward. The
/// claim grants the reward once and flies it; a press while coins fly, or after the claim, does nothing.
/// </summary>
public class MailLetterPaper : ClosablePopup
{
    public static MailLetterPaper? current;

    public Transform[] photoParent = [];
    public FlyProp? flyProp;
    public Text? titleText, contentText, rewardCount;
    public GameObject? _QDMailLetterStamp, _localMailLetterStamp;
    public Button? claimButton;
    MailData? _mailData;
    bool _goldIsFlying;

    public MailData? Mail => _mailData;
    public bool GoldIsFlying => _goldIsFlying;

    /// <summary>Queues the letter of one mail.</summary>
    public static void Show(MailData mail)
    {
        var request = PopupPanelManager.CreateDefaultPopupPanelAnimInfo(typeof(MailLetterPaper));
        request.data = mail;
        PopupPanelManager.Current?.ShowBox(request);
    }

    protected override void Awake()
    {
        titleText ??= Transform.Find("Frame/textSubject")?.GetComponent<Text>();
        contentText ??= Transform.Find("Frame/textContent")?.GetComponent<Text>();
        _QDMailLetterStamp ??= Transform.Find("Frame/stampMaker")?.GameObject;
        _localMailLetterStamp ??= Transform.Find("Frame/stampLocal")?.GameObject;
        flyProp ??= Transform.Find("Frame/reward")?.GetComponent<FlyProp>();
        claimButton ??= Transform.Find("Frame/btnClaim")?.GetComponent<Button>();
        rewardCount ??= Transform.Find("Frame/reward/count")?.GetComponentInChildren<Text>(true);
        if (photoParent.Length == 0)
            photoParent = [.. new[] { "Frame/photo1", "Frame/photo2" }.Select(p => Transform.Find(p)).OfType<Transform>()];
        claimButton?.OnClick.AddListener(OnClaim);
        base.Awake();
        current = this;
        foreach (var frame in photoParent) frame.GameObject.SetActive(false);
    }

    protected override void OnDestroy()
    {
        if (current == this) current = null;
        base.OnDestroy();
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        if (AnimInfo?.data is MailData mail) Init(mail);
    }

    /// <summary>Shows the mail: its texts, the stamp of a device-made or a maker mail, its first reward and the claim while unclaimed.</summary>
    public void Init(MailData mailData)
    {
        _mailData = mailData;
        mailData.IsNew = false;
        if (titleText != null) titleText.Value = mailData.Title;
        if (contentText != null) contentText.Value = mailData.Content;
        bool local = mailData.mailType == EMailType.LocalMail;
        _localMailLetterStamp?.SetActive(local);
        _QDMailLetterStamp?.SetActive(!local);
        ShowReward(mailData.AwardItems.Count > 0 ? mailData.AwardItems[0].GetSystemAwardItem() : null);
        RefreshClaim();
    }

    void ShowReward(SystemAwardItem? item)
    {
        if (flyProp == null) return;
        flyProp.item = item;
        flyProp.GameObject.SetActive(item != null);
        if (item == null) return;
        if (flyProp.GetComponent<Image>() is { } picture && item.GetSprite() is { } sprite) picture.Sprite = sprite;
        if (rewardCount != null) rewardCount.Value = "x" + item.num.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    void RefreshClaim()
    {
        if (claimButton != null) claimButton.Interactable = _mailData is { HasGetReward: false };
    }

    /// <summary>Grants the mail's rewards and flies the reward; coins block further presses until their icons are out.</summary>
    public void OnClaim()
    {
        if (_goldIsFlying || _mailData is not { HasGetReward: false } mail) return;
        MailManager.current?.Claim(mail);
        RefreshClaim();
        if (flyProp is not { item: { } item } fly) return;
        if (item.type == SysteItemType.Diamond)
        {
            _goldIsFlying = true;
            fly.Fly(() => _goldIsFlying = false, null);
        }
        else fly.Fly();
    }

    /// <summary>Letters carry no photos here: the routine ends at once.</summary>
    public IEnumerator<object?> DownLoadPhoto(MailData mailData)
    {
        yield break;
    }
}
