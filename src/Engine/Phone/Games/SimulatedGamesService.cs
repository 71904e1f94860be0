using System.Text.Json.Nodes;
using Platform.Phone.Sdk;
using Platform.Storage;

namespace Platform.Phone.Games;

/// <summary>
/// The desktop games service: signing in always succeeds; the completed achievements are kept per account in
/// "sdk/games.json". A report of 100 percent completes an achievement and shows a short banner with its title,
/// banners completed together one after another; the achievement screen lists the account's completed achievements
/// by title. The titles are the game's texts in the player's language when the game hands a lookup to
/// <see cref="Localised"/>, else the service's own as registered for the game ("Sdk/Achievements.json" in the
/// content: id to title); an id without either shows itself.
/// </summary>
public sealed class SimulatedGamesService(SdkContext context, AccountService accounts) : IGamesService
{
    public const string TitlesFile = "Sdk/Achievements.json";

    readonly SdkState state = new(context.Directory, "games.json");
    readonly JsonObject titles = JsonFile.ReadObject(Path.Combine(context.Runtime.Paths.StreamingAssetsPath, TitlesFile), "Games");

    public const string DefaultHeading = "Achievement unlocked";

    readonly Queue<string> waiting = new();
    AchievementBannerView? showing;

    /// <summary>The game's text for an achievement id (null without one); the banner's heading is asked for under <see cref="HeadingKey"/>.</summary>
    public Func<string, string?>? Localised { get; set; }

    /// <summary>The id under which <see cref="Localised"/> gives the banner's heading.</summary>
    public const string HeadingKey = "unlocked";

    /// <summary>The title the service shows for an achievement.</summary>
    public string TitleOf(string id)
    {
        if (Localised?.Invoke(id) is { Length: > 0 } local) return local;
        return titles[id] is JsonValue title && title.TryGetValue(out string? text) && text.Length > 0 ? text : id;
    }

    string Heading => Localised?.Invoke(HeadingKey) is { Length: > 0 } local ? local : DefaultHeading;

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
        showing = AchievementBannerView.Show(Heading, TitleOf(waiting.Dequeue()), ShowNextBanner);
    }

    public void ShowAchievementsUI()
    {
        if (IsSignedIn) AchievementListView.Show([.. CompletedIds.Select(TitleOf)]);
    }
}
