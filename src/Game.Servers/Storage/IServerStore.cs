namespace Game.Servers.Storage;

/// <summary>
/// Where the servers keep their state. Every command runs in one <see cref="Run{T}"/>: one transaction, kept
/// when the work returns and undone when it throws, so a failed command changes nothing.
/// </summary>
public interface IServerStore : IDisposable
{
    T Run<T>(Func<IServerSession, T> work);

    /// <summary>
    /// Runs <paramref name="seed"/> (which makes its own runs) now, and again whenever the store has to start
    /// over from an empty database, so that the authored world is there in the new one too.
    /// </summary>
    void Seed(Action seed);
}

/// <summary>The reads and writes of one transaction.</summary>
public interface IServerSession
{
    /// <summary>The player's record as JSON text, or null for an unknown player.</summary>
    string? ReadPlayer(string uid);
    void WritePlayer(string uid, string json);

    /// <summary>The player's score in one rank table ("common" or "limited" plus the rank type), or null.</summary>
    double? ReadScore(RankTable table, string uid);
    void WriteScore(RankTable table, string uid, double score);
    /// <summary>The highest scores first, ties by user id; at most <paramref name="limit"/> rows.</summary>
    IReadOnlyList<(string Uid, double Score)> TopScores(RankTable table, int limit);
    /// <summary>The player's place (1 for the highest), or 0 when the player has no score.</summary>
    int PlaceOf(RankTable table, string uid);

    /// <summary>The record of a named account of the account service as JSON text, or null for an unknown account.</summary>
    string? ReadAccount(string account);
    void WriteAccount(string account, string uid, string json);
    /// <summary>Whether some account already plays the user id.</summary>
    bool IsAccountUid(string uid);

    /// <summary>A player's cloud archive (its parts and archive time) as JSON text, or null when none was uploaded.</summary>
    string? ReadArchive(string uid);
    void WriteArchive(string uid, string json);

    /// <summary>The club service's world (clubs, members, messages and club mails) as one JSON document; none before the first write.</summary>
    string? ReadClubWorld();
    void WriteClubWorld(string json);

    /// <summary>The level server's index (versions and their level lists) as one JSON document; none before the first write.</summary>
    string? ReadLevelIndex();
    void WriteLevelIndex(string json);
    /// <summary>A file stored on the level server, or null for an unknown id.</summary>
    byte[]? ReadLevelFile(string id);
    void WriteLevelFile(string id, byte[] data);

    /// <summary>The emergency stop the gateway reports ("text", "stopVersions", "task", "hasNewVersion") as JSON text; none when no stop is declared.</summary>
    string? ReadEmergencyStop();
    /// <summary>Declares the emergency stop; none lifts it.</summary>
    void WriteEmergencyStop(string? json);

    /// <summary>Keeps a record that could not be read, so that nothing is lost when it is replaced.</summary>
    void KeepDamaged(string source, string key, string text);
}

/// <summary>One rank table: its kind ("common" keeps the last score, "limited" may add) and rank type.</summary>
public readonly record struct RankTable(string Kind, string Type);
