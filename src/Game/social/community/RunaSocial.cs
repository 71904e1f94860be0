using Platform;
using Platform.Phone.Games;

namespace QDRuna.Social;

/// <summary>
/// The platform games-service client: it keeps the achievements earned in this run and reports them to the
/// service as completed once its player is signed in; one recorded while nobody is signed in waits for the next
/// report. The configuration name and the five trigger achievements come from the games-service settings.
/// </summary>
public sealed class RunaSocial : MSingleton<RunaSocial>
{
    public const string AUTO_LOGIN_KEY = "RunaSocialAutoLogin";
    /// <summary>The couch whose skin a visit can unlock: the living room's sofa, the one couch of the house.</summary>
    public const string VisitUnlockSkinId = "LivingRoomSofa";
    public const int DailyBonusAchievementIndex = 6;
    public const int VisitorAchievementCount = 100;
    public const double CompletedProgress = 100;

    public string _configName = "";
    public string firstEditAchievement = "", visitUnlockSkinAchievement = "", switchColorAndColorAchievement = "",
        dailyBonusAchievement = "", visitorAchievement = "";

    bool _isCompletedAchievementing;
    readonly HashSet<string> _completedAchievementIds = new(StringComparer.Ordinal);

    static IGamesService Service => GamesService.Current;

    /// <summary>Whether the games service signs in by itself at start: stored 0 (also when absent) is on, 1 off.</summary>
    public static bool AutoLogin
    {
        get => Runtime.Current.Preferences.GetInt(AUTO_LOGIN_KEY, 0) == 0;
        set => Runtime.Current.Preferences.SetInt(AUTO_LOGIN_KEY, value ? 0 : 1);
    }

    public bool Activeable => _configName.Length > 0;

    protected override void Awake()
    {
        base.Awake();
        var settings = RunaSocialSettings.Current;
        _configName = settings.configName;
        firstEditAchievement = settings.firstEditAchievement;
        visitUnlockSkinAchievement = settings.visitUnlockSkinAchievement;
        switchColorAndColorAchievement = settings.switchColorAndColorAchievement;
        dailyBonusAchievement = settings.dailyBonusAchievement;
        visitorAchievement = settings.visitorAchievement;
    }

    /// <summary>Called once by the start-up sequence: signs the player in when auto-login holds, then reports what waits.</summary>
    public void Init()
    {
        if (AutoLogin) Authenticate((success, _) => { if (success) CompleteAchievements(); });
    }

    public void Authenticate(Action<bool, string>? callback)
    {
        if (!Activeable) return;
        Service.Authenticate((success, message) => callback?.Invoke(success, message));
    }

    public bool HasCompletedAchievementId(string id) => _completedAchievementIds.Contains(id);

    public void AddCompletedAchievementId(string? id)
    {
        if (string.IsNullOrEmpty(id) || !_completedAchievementIds.Add(id)) return;
        CompleteAchievements();
    }

    /// <summary>
    /// Loads the player's achievements from the service, learns the completed ones, and reports every recorded one
    /// the service does not list as completed with progress 100.
    /// </summary>
    public void CompleteAchievements()
    {
        if (!Service.IsSignedIn || _isCompletedAchievementing) return;
        _isCompletedAchievementing = true;
        Service.LoadAchievements(achievements =>
        {
            var done = new HashSet<string>(StringComparer.Ordinal);
            foreach (var achievement in achievements)
                if (achievement.Completed && done.Add(achievement.Id)) _completedAchievementIds.Add(achievement.Id);
            _isCompletedAchievementing = false;
            foreach (var id in _completedAchievementIds.Where(id => !done.Contains(id)).ToList())
                Service.ReportProgress(id, CompletedProgress, _ => { });
        });
    }

    public void ShowAchievementsUI()
    {
        if (Service.IsSignedIn) Service.ShowAchievementsUI();
        else Authenticate((success, _) => { if (success) Service.ShowAchievementsUI(); });
    }

    public void TryGotFirstEditerAchievement() => AddCompletedAchievementId(firstEditAchievement);

    public void TryGotVisitUnlockSkinAchievement(string? skinId)
    {
        if (skinId == VisitUnlockSkinId) AddCompletedAchievementId(visitUnlockSkinAchievement);
    }

    public void TryGotSwitchColorAndColorAchievement() => AddCompletedAchievementId(switchColorAndColorAchievement);

    public void TryDailyBoundsIndexAchievement(int index)
    {
        if (index >= DailyBonusAchievementIndex) AddCompletedAchievementId(dailyBonusAchievement);
    }

    public void TryVisitorAchievement(int visit)
    {
        if (visit >= VisitorAchievementCount) AddCompletedAchievementId(visitorAchievement);
    }

    protected override void OnApplicationPause(bool paused) => AutoLogin = Service.IsSignedIn;

    protected override void OnApplicationQuit()
    {
        base.OnApplicationQuit();
        AutoLogin = Service.IsSignedIn;
    }
}
