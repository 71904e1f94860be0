using Platform;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Home.Book;

/// <summary>
/// A runtime over a temporary content folder with a small task table, story events and book tables:
/// T1 unlocks C2 and the facts FF1 (C2) and FF5 (C3, whom no task unlocks directly); the first of the
/// seven repair tasks gives FF140 to C7; the story event E1, met once T1 is finished, unlocks C5 and FF2.
/// </summary>
public sealed class BookRuntime : IDisposable
{
    readonly string root = Path.Combine(Path.GetTempPath(), "book-tests-" + Guid.NewGuid().ToString("N"));
    readonly Runtime runtime;

    public const string RepairTask = "T_IMEntranceGreetRudovevo";

    public BookRuntime()
    {
        runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(root, "data"), ContentDirectory = Path.Combine(root, "content") });
        Write("TaskConfig",
            Task("T1", 1001, "[\"C2\"]", "[\"FF1\", \"FF5\"]"),
            Task(RepairTask, 1002, "[]", "[\"FF140\"]"),
            Task("T3", 1003, "[]", "[]"));
        Write("EventConfig", "\"E1\": {\"conditions\": [\"T1\"], \"unLockCharactor\": [\"C5\"], \"unLockFunFact\": [\"FF2\"]}",
            "\"E2\": {\"conditions\": [\"T3\"], \"unLockCharactor\": [\"\"], \"unLockFunFact\": []}");
        Write("CharacterInfo", Character("C2", "T1", 0), Character("C3", "T1", 1), Character("C5", "T3", 2), Character("C7", RepairTask, 3));
        Write("FunFacts", Fact("FF1", "C2", "T1"), Fact("FF2", "C2", "T3"), Fact("FF5", "C3", "T1"), Fact("FF140", "C7", RepairTask));
        TaskConfig.Current.Init(false);
        EventConfig.Current.Init(false);
        CharacterInfoConfig.Current.Init();
    }

    static string Task(string id, int intId, string characters, string facts)
        => $"\"{id}\": {{\"intID\": {intId}, \"active\": [], \"star\": 1, \"buildCharactors\": [], \"unLockCharactor\": {characters}, \"unLockFunFact\": {facts}, \"localMailWhenFinish\": []}}";

    static string Character(string id, string task, int group)
        => $"\"{id}\": {{\"CharacterId\": \"{id}\", \"Name\": \"n.{id}\", \"TaskID\": \"{task}\", \"groupId\": {group}, \"UnlockRewards\": [{{\"type\": 1, \"count\": 100}}]}}";

    static string Fact(string id, string character, string task)
        => $"\"{id}\": {{\"FunFactID\": \"{id}\", \"CharacterID\": \"{character}\", \"Text\": \"f.{id}\", \"TaskID\": \"{task}\"}}";

    public void Write(string table, params string[] rows)
    {
        string path = Path.Combine(root, "content", "Resources", "GameConfig", table + ".json");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllText(path, $"{{\"{table}\": {{{string.Join(",", rows)}}}}}");
        runtime.Resources.UnloadUnusedAssets();
    }

    /// <summary>A user whose listed tasks are finished without firing anything, and its book.</summary>
    public static (UserModel user, CharacterInfoUserModel book) NewUser(bool current, params string[] finished)
    {
        var user = UserModel.Create(current, null, UserDataDeserializeType.Local);
        foreach (var task in finished) user.GetTaskInfo(task).Status = QDRuna.Home.TaskStatus.Finish;
        return (user, user.GetDataModel<CharacterInfoUserModel>()!);
    }

    public void Dispose()
    {
        runtime.Dispose();
        try { Directory.Delete(root, recursive: true); } catch (IOException) { }
    }
}
