using Platform;
using Platform.Storage;

namespace QDRuna.App;

/// <summary>
/// The privacy consent: the player's consent status and user type in the preferences, whether the consent
/// dialog must be shown, and the three dialogs (consent, privacy policy, terms of service). The start-up
/// sequence opens the consent dialog when it is due and waits until the player agreed.
/// </summary>
public sealed class GDPRManager : Behaviour
{
    public const int TERM_VERSION = 1;
    public const string EVENT_USERTYPE_CHANGE = "GDPRManager_EVENT_USERTYPE_CHANGE";
    public const string EVENT_CONSENT_STATUE_CHANGE = EVENT_USERTYPE_CHANGE;
    public const string ConsentStatusKey = "GDPR.consentStatus";
    public const string UserTypeKey = "GDPR.userType";
    public const string TermVersionKey = "GDPR.termVersion";

    sealed class State
    {
        public GDPRConsentStatus consentStatus;
        public GDPRUserType userType;
        public bool inited;
        public GDPRManager? instance;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    public GDPRConsentUI? consentUI;
    public GDPRPrivacyUI? privacyUI;
    public GDPRServiceUI? serviceUI;

    /// <summary>The live manager, or none once the start-up sequence has released it.</summary>
    public static GDPRManager? instance => state.Value.instance is { IsDestroyed: false } live ? live : null;

    static Preferences Prefs => Runtime.Current.Preferences;

    public static GDPRConsentStatus consentStatus
    {
        get => state.Value.consentStatus;
        set
        {
            if (state.Value.consentStatus == value) return;
            state.Value.consentStatus = value;
            EventManager.ExecuteEvent(EVENT_CONSENT_STATUE_CHANGE);
        }
    }

    public static GDPRUserType userType
    {
        get => state.Value.userType;
        set
        {
            if (state.Value.userType == value) return;
            state.Value.userType = value;
            EventManager.ExecuteEvent(EVENT_USERTYPE_CHANGE);
        }
    }

    public static bool Approved
        => userType == GDPRUserType.DontShowConsent || (userType == GDPRUserType.ShowConsent && consentStatus == GDPRConsentStatus.Agree);

    public bool needToShowConsentDialog => userType == GDPRUserType.ShowConsent && consentStatus == GDPRConsentStatus.Unknown;

    public bool blockLaunch => needToShowConsentDialog;

    /// <summary>Reads the stored values once.</summary>
    public static void Init()
    {
        if (state.Value.inited) return;
        state.Value.inited = true;
        LoadData();
    }

    /// <summary>The stored values, without events; a consent without a known user type, or for older terms, is asked again.</summary>
    public static void LoadData()
    {
        var s = state.Value;
        s.consentStatus = (GDPRConsentStatus)Prefs.GetInt(ConsentStatusKey, 0);
        s.userType = (GDPRUserType)Prefs.GetInt(UserTypeKey, 0);
        int termVersion = Prefs.GetInt(TermVersionKey, 0);
        if (!Enum.IsDefined(s.consentStatus)) s.consentStatus = GDPRConsentStatus.Unknown;
        if (!Enum.IsDefined(s.userType)) s.userType = GDPRUserType.Unknown;
        if (s.userType == GDPRUserType.Unknown && s.consentStatus != GDPRConsentStatus.Unknown) s.consentStatus = GDPRConsentStatus.Unknown;
        if (termVersion < TERM_VERSION) s.consentStatus = GDPRConsentStatus.Unknown;
    }

    public static void SaveData()
    {
        Prefs.SetInt(ConsentStatusKey, (int)consentStatus);
        Prefs.SetInt(UserTypeKey, (int)userType);
        Prefs.SetInt(TermVersionKey, TERM_VERSION);
        Prefs.Save();
    }

    /// <summary>The ad SDK's answer whether the dialog applies; ignored once a user type or a status is set.</summary>
    public static void OnReceiveUserType(GDPRUserType type)
    {
        if (userType != GDPRUserType.Unknown || consentStatus != GDPRConsentStatus.Unknown) return;
        userType = type;
        SaveData();
    }

    protected override void Awake()
    {
        Enabled = false;
        state.Value.instance = this;
        foreach (var dialog in new GDPRUIBase?[] { consentUI, privacyUI, serviceUI }) dialog?.GameObject.SetActive(false);
        Init();
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(state.Value.instance, this)) state.Value.instance = null;
    }

    public void TryOpenConsentUI()
    {
        if (needToShowConsentDialog) consentUI?.OpenView();
    }

    public void OnAgreeConsent()
    {
        consentStatus = GDPRConsentStatus.Agree;
        SaveData();
    }

    /// <summary>Destroys the manager's scene object and clears <see cref="instance"/>.</summary>
    public void Release()
    {
        if (ReferenceEquals(state.Value.instance, this)) state.Value.instance = null;
        Destroy(GameObject);
    }
}
