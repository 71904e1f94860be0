/*
 * Maps each runtime to its games service through a weak table, so an entry does not keep its
 * runtime alive; For falls back to one shared absent service, so callers need no null check.
 */
using System.Runtime.CompilerServices;

namespace Platform.Phone.Games;

/// <summary>The games service of a runtime: the one installed, else a service that is not there (never signed in).</summary>
public static class GamesService
{
    static readonly ConditionalWeakTable<Runtime, IGamesService> installed = new();

    public static IGamesService For(Runtime runtime) => installed.TryGetValue(runtime, out var service) ? service : Absent.Instance;

    public static IGamesService Current => For(Runtime.Current);

    /// <summary>
    /// A second install for the same runtime replaces the first instead of throwing.
    /// </summary>
    public static void Install(Runtime runtime, IGamesService service) => installed.AddOrUpdate(runtime, service);

    sealed class Absent : IGamesService
    {
        public static readonly Absent Instance = new();

        public bool IsSignedIn => false;

        /// <summary>
        /// Answers before returning, so callers waiting on the callback still continue.
        /// </summary>
        public void Authenticate(Action<bool, string> done) => done(false, "no games service");

        public void LoadAchievements(Action<IReadOnlyList<AchievementState>> done) => done([]);

        public void ReportProgress(string id, double percent, Action<bool> done) => done(false);

        public void ShowAchievementsUI() { }
    }
}
