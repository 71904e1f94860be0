using Pelk;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Sdk;

namespace QDRuna.UI;

/// <summary>
/// The settings popup of the map: the player's name and avatar, the music and sound switches, the language list
/// (a choice applies at once), and the entries to the avatar, name, player-id, help and language popups and the
/// share. A tap beside it, its close button and the back key close it; so does a language confirmed elsewhere.
/// </summary>
public class SettingBox : ClosablePopup
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());
    sealed class Holder { public SettingBox? current; }

    public Text? nickName;
    public Image? userHeadImg;
    public Toggle? musicToggle, soundToggle;
    public Dropdown? languageDropDown;

    /// <summary>The open settings popup, or none.</summary>
    public static SettingBox? Current => holder.Value.current;

    static UserModel? User => GameManager.Instance?.User;

    protected override void Awake()
    {
        holder.Value.current = this;
        mainContent ??= Transform.Find("Frame");
        FindWidgets();
        base.Awake();
        EventManager.RegisterEvent(LanguageSettingComfirmBox.SURE_EVENT, OnSureChangeLanguage);
        EventManager.RegisterEvent(UserModel.OBJECT_NAME_CHANGED, RefreshNickName);
    }

    void FindWidgets()
    {
        nickName ??= Widget<Text>("nickName");
        userHeadImg ??= Widget<Image>("userHeadImg");
        musicToggle ??= Widget<Toggle>("musicToggle");
        soundToggle ??= Widget<Toggle>("soundToggle");
        languageDropDown ??= Widget<Dropdown>("languageDropDown");
        ToggleCheckmark.Bind(musicToggle);
        ToggleCheckmark.Bind(soundToggle);
        BindDropdown();
        musicToggle?.OnValueChanged.AddListener(OnMusic);
        soundToggle?.OnValueChanged.AddListener(OnSound);
        languageDropDown?.OnValueChanged.AddListener(_ => OnLanguage());
        OnButton("btnAvatar", OnAvatar);
        OnButton("btnName", () => OnChangeName(0));
        OnButton("btnUserId", OnUserInfo);
        OnButton("btnHelp", OnSupport);
        OnButton("btnShare", ConnectFaceBook);
        OnButton("btnLanguage", OnLanguagePopup);
    }

    /// <summary>The list's caption, option template and option label, named in the layout.</summary>
    void BindDropdown()
    {
        if (languageDropDown == null) return;
        languageDropDown.CaptionText ??= languageDropDown.Transform.Find("Label")?.GetComponent<Text>();
        languageDropDown.Template ??= languageDropDown.Transform.Find("Template") as RectTransform;
        languageDropDown.ItemText ??= Widget<Text>("ItemLabel");
    }

    T? Widget<T>(string objectName) where T : Component
    {
        foreach (var t in GetComponentsInChildren<Transform>(true))
            if (t.GameObject.Name == objectName) return t.GetComponent<T>();
        return null;
    }

    void OnButton(string objectName, Action handler) => Widget<Button>(objectName)?.OnClick.AddListener(() => handler());

    protected override void OnDestroy()
    {
        if (holder.Value.current == this) holder.Value.current = null;
        base.OnDestroy();
        EventManager.UnregisterEvent(LanguageSettingComfirmBox.SURE_EVENT, OnSureChangeLanguage);
        EventManager.UnregisterEvent(UserModel.OBJECT_NAME_CHANGED, RefreshNickName);
    }

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        RefreshNickName();
        if (User is { } user)
        {
            musicToggle?.SetIsOnWithoutNotify(user.MusicEnabled);
            soundToggle?.SetIsOnWithoutNotify(user.SoundEnabled);
        }
        RefreshHeadImg();
        InitLangDropdown();
    }

    public void RefreshNickName()
    {
        if (nickName != null) nickName.Value = UserModel.GetObjectName("C1", User);
    }

    public void RefreshHeadImg()
    {
        if (userHeadImg != null && HeadImageManage.Instance?.GetImageByIndex(User?.avataId ?? 0) is { } head) userHeadImg.Sprite = head;
    }

    /// <summary>One option per language in the list's order, the current one chosen (the first when none is).</summary>
    public void InitLangDropdown()
    {
        if (languageDropDown == null) return;
        languageDropDown.ClearOptions();
        languageDropDown.AddOptions(LangConfig.LangNames.Keys);
        int index = LangConfig.LangNames.Values.ToList().IndexOf(LangConfig.Current.CurLangCode);
        languageDropDown.SetValueWithoutNotify(Math.Max(index, 0));
    }

    public void OnLanguage()
    {
        SoundManager.Instance?.ButtonOn();
        var caption = languageDropDown?.CaptionText?.Value ?? "";
        if (LangConfig.LangNames.TryGetValue(caption, out var code) && code != LangConfig.Current.CurLangCode) LangConfig.Current.CurLangCode = code;
    }

    public void OnMusic(bool on)
    {
        SoundManager.Instance?.ButtonOn();
        if (User is { } user) user.MusicEnabled = on;
    }

    public void OnSound(bool on)
    {
        SoundManager.Instance?.ButtonOn();
        if (User is { } user) user.SoundEnabled = on;
    }

    public void OnAvatar()
    {
        SoundManager.Instance?.ButtonOn();
        PopupPanelManager.Current?.ShowChooseAvatarBox();
    }

    public void OnChangeName(int _)
    {
        SoundManager.Instance?.ButtonOn();
        PopupPanelManager.Current?.ShowInputNameBox(nickName?.Value ?? "", null);
    }

    public void OnUserInfo()
        => PopupPanelManager.Current?.ShowAlert(PopupPanelType.Alert_UserId, new AlertInfo { escapeEvent = () => { } }, AlertType.Close);

    /// <summary>The share's answer sets the social-login flag only when it is true (the desktop's simulated share says false).</summary>
    public void ConnectFaceBook() => PelkSDK.ShareFacebook(ok =>
    {
        if (ok) SDKInit.BeLoggedFacebook = true;
    }, "");

    public void OnSupport()
    {
        SoundManager.Instance?.ButtonOn();
        HelpBox.Show();
    }

    /// <summary>The button that leads to the language popup.</summary>
    public void OnLanguagePopup()
    {
        SoundManager.Instance?.ButtonOn();
        PopupPanelManager.Current?.ShowLanguageSettingBox();
    }

    public void OnSureChangeLanguage() => OnClose();

    public override void BoxOverlayClick() => OnClose();
}
