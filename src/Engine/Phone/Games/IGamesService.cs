namespace Platform.Phone.Games;

/// <summary>
/// The phone's games service as the engine's social interface offers it: the local player's sign-in and the
/// achievements. Every answer comes on the main thread.
/// </summary>
public interface IGamesService
{
    bool IsSignedIn { get; }

    void Authenticate(Action<bool, string> done);

    void LoadAchievements(Action<IReadOnlyList<AchievementState>> done);

    void ReportProgress(string id, double percent, Action<bool> done);

    void ShowAchievementsUI();
}
