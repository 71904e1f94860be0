using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A friend card of the friend list: the friend's picture, name and highest level, the visit button, the delete
/// button for friends that did not come from the social network, and the gift button or the gift-sent mark.
/// </summary>
public sealed class MapUISocialItem : Behaviour
{
    public const string DeleteConfirmKey = "delete_nonfacebook_neighbor_confirm";

    FriendModel? _model;
    public int index;
    public MapUISocial? box;

    public Image? headIcon;
    public Text? fullName, levelText;
    public Button? sendGiftButton, visitButton, deleteButton, deleteButtonBest;
    public GameObject? sendedObj, frameNormalFriend, frameBestFriend;

    /// <summary>The friend shown; the record calls the card back when its server wait ends.</summary>
    public FriendModel? model
    {
        get => _model;
        set
        {
            if (_model != null) _model.waitingServerOverEvent -= RefreshGiftState;
            _model = value;
            if (_model != null) _model.waitingServerOverEvent += RefreshGiftState;
        }
    }

    /// <summary>Finds the card's parts by name and wires its buttons; the list binds each card once, when it makes it.</summary>
    public void Bind()
    {
        var named = GetComponentsInChildren<Transform>(true).GroupBy(t => t.GameObject.Name).ToDictionary(g => g.Key, g => g.First());
        headIcon = named.GetValueOrDefault("headIcon")?.GetComponent<Image>();
        fullName = named.GetValueOrDefault("fullName")?.GetComponent<Text>();
        levelText = named.GetValueOrDefault("levelText")?.GetComponent<Text>();
        sendGiftButton = named.GetValueOrDefault("btnSendGift")?.GetComponent<Button>();
        visitButton = named.GetValueOrDefault("btnVisit")?.GetComponent<Button>();
        deleteButton = named.GetValueOrDefault("btnDelete")?.GetComponent<Button>();
        deleteButtonBest = named.GetValueOrDefault("btnDeleteBest")?.GetComponent<Button>();
        sendedObj = named.GetValueOrDefault("sended")?.GameObject;
        frameNormalFriend = named.GetValueOrDefault("frameNormal")?.GameObject;
        frameBestFriend = named.GetValueOrDefault("frameBest")?.GameObject;
        sendGiftButton?.OnClick.AddListener(OnSendGiftClick);
        visitButton?.OnClick.AddListener(OnVisitClick);
        deleteButton?.OnClick.AddListener(DeleteFriend);
    }

    protected override void OnDestroy() => model = null;

    public void UpdateUI()
    {
        RefreshGiftState();
        frameNormalFriend?.SetActive(true);
        frameBestFriend?.SetActive(false);
        deleteButtonBest?.GameObject.SetActive(false);
        if (_model == null) return;
        if (headIcon != null) headIcon.Sprite = AssetUtility.CreateHeadIconImage(_model.AvatarId, null);
        if (fullName != null) fullName.Value = _model.AutomaticName;
        if (levelText != null) levelText.Value = _model.MaxLevel.ToString(System.Globalization.CultureInfo.InvariantCulture);
        deleteButton?.GameObject.SetActive(!_model.IsFbFriend);
    }

    public void RefreshGiftState()
    {
        if (_model == null) return;
        bool sent = _model.GiftSended;
        sendedObj?.SetActive(sent);
        if (sendGiftButton == null) return;
        sendGiftButton.GameObject.SetActive(!sent);
        sendGiftButton.Interactable = !_model.WaitingServer;
    }

    public void OnSendGiftClick()
    {
        if (_model == null || !NetworkStatus.IsConnectivityWithFailedNotice()) return;
        if (sendGiftButton != null) sendGiftButton.Interactable = false;
        _model.WaitingServer = true;
    }

    public void OnVisitClick()
    {
        if (_model != null) KelEnvController.Current?.StartVisit(_model.Id);
    }

    /// <summary>Asks before the friend goes; yes removes it from the list, which then redraws the cards.</summary>
    public void DeleteFriend()
    {
        if (_model is not { } friend) return;
        var alert = new AlertInfo
        {
            content = LangConfig.Current.GetLangByKey(DeleteConfirmKey, friend.AutomaticName),
            onEnsure = () => box?.DeleteFriend(friend),
            escapeEvent = () => { },
        };
        PopupPanelManager.Current?.ShowAlert(PopupPanelType.Default, alert, AlertType.YesAndNo);
    }
}
