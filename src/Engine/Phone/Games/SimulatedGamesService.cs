using System.Text.Json.Nodes;
using Platform.Phone.Sdk;
using Platform.Storage;

namespace Platform.Phone.Games;

/// <summary>
/// The desktop games service: signing in always succeeds; the completed achievements are kept per account in
/// "sdk/games.json". A report of 100 percent completes an achievement and shows a short banner with its title,
/// banners completed together one after another; the achievement screen lists the account's completed achievements by title. The titles are the service's own, as
/// registered for the game ("Sdk/Achievements.json" in the content: id to title); an id without one shows itself.
/// </summary>
public sealed class SimulatedGamesService(SdkContext context, AccountService accounts) : IGamesService
{
    public const string TitlesFile = "Sdk/Achievements.json";

    readonly SdkState state = new(context.Directory, "games.json");
    readonly JsonObject titles = JsonFile.ReadObject(Path.Combine(context.Runtime.Paths.StreamingAssetsPath, TitlesFile), "Games");

    /// <summary>The title the service shows for an achievement.</summary>
    public string TitleOf(string id) => titles[id] is JsonValue title && title.TryGetValue(out string? text) && text.Length > 0 ? text : id;

    readonly Queue<string> waiting = new();
    AchievementBannerView? showing;

    /// <summary>The banner on the screen now, or none.</summary>
    public AchievementBannerView? ShownBanner => showing is { IsDestroyed: false } banner ? banner : null;

    /// <summary>Banners waiting for the one shown to go.</summary>
    public int WaitingBanners => waiting.Count;

    public bool IsSignedIn { get; private set; }

    /// <summary>The ids of the banners shown in this run, oldest first.</summary>
    public List<string> Banners { get; } = [];

    JsonObject Completed
    {
        get
        {
            var all = state.Section("achievements");
            var uid = accounts.CurrentUid;
            if (all[uid] is not JsonObject record) all[uid] = record = new JsonObject();
            return record;
        }
    }

    public void Authenticate(Action<bool, string> done)
    {
        IsSignedIn = true;
        done(true, "");
    }

    public IReadOnlyList<string> CompletedIds => [.. Completed.Select(entry => entry.Key)];

    public void LoadAchievements(Action<IReadOnlyList<AchievementState>> done)
        => done(IsSignedIn ? [.. CompletedIds.Select(id => new AchievementState(id, true))] : []);

    public void ReportProgress(string id, double percent, Action<bool> done)
    {
        if (!IsSignedIn || string.IsNullOrEmpty(id))
        {
            done(false);
            return;
        }
        if (percent >= 100 && Completed[id] == null)
        {
            Completed[id] = context.UnixSeconds;
            state.Save();
            Banners.Add(id);
            waiting.Enqueue(id);
            if (ShownBanner == null) ShowNextBanner();
        }
        done(true);
    }

    void ShowNextBanner()
    {
        showing = null;
        if (waiting.Count == 0) return;
        var id = waiting.Dequeue();
        showing = AchievementBannerView.Show(id, TitleOf(id), context.Texts, ShowNextBanner);
    }

    public void ShowAchievementsUI()
    {
        if (IsSignedIn) AchievementListView.Show([.. CompletedIds.Select(id => context.Texts(AchievementBannerView.TitleKeyHead + id) ?? TitleOf(id))], context.Texts);
    }
}
