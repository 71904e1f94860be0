/*
 * Pins how a user's character book is filled, saved, restored and repaired. Most tests make a user
 * with BookRuntime.NewUser, feed the book JSON, archive strings or direct unlocks, and compare the
 * whole book through Describe. Marker keys in the JSON make the book catch up from finished tasks
 * or met story events, so the same finished tasks can give different books depending on the
 * marker. The last two tests look at the loading and checking of the tables themselves.
 */
using Game.Tests.Framework;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.Utils;

namespace Game.Tests.Home.Book;

public sealed class CharacterBookDataTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so each one starts from freshly written
    /// tables and may overwrite them.
    /// </summary>
    readonly BookRuntime rt = new();

    public void Dispose() => rt.Dispose();

    static QDJSONObject Json(string text) => QDJSON.Deserialize(text)!;

    /// <summary>
    /// Writes each character as id:facts:flag in the book's own order. C2:FF1+FF2:0 has two facts
    /// and no news; C5::1 has no facts but news to check.
    /// </summary>
    static string Describe(CharacterInfoUserModel book)
        => string.Join(" ", book.unlockedCharacters.Values.Select(c => $"{c.charactorId}:{string.Join("+", c.unlockedFunFacts)}:{(c.NewInfoToCheck ? 1 : 0)}"));

    [Fact]
    public void AFactOfALockedCharacterBringsItInFlaggedWhileTheTasksOwnCharactersStayUnflagged()
    {
        var (_, book) = BookRuntime.NewUser(true, "T1");

        // NewUser finished T1 without firing anything, so the book is empty until this marker is
        // read. T1 names C2, who enters unflagged with FF1; FF5 belongs to C3, whom T1 does not
        // name, so the fact brings him in flagged.
        book.DeserializeFromJson(Json("{\"updateJson\": 1}"), UserDataDeserializeType.Local);

        Assert.Equal("C2:FF1:0 C3:FF5:1", Describe(book));
    }

    [Fact]
    public void LearningAKnownFactChangesNothingAndAnUnknownFactIsSkipped()
    {
        var (_, book) = BookRuntime.NewUser(true);
        book.UnlockFunFactsWithCheck(false, ["FF1"]);
        // Learning FF1 brought C2 in with news. Clearing the flag first lets a repeated unlock
        // that raised it again show up in the final comparison.
        book.GetCharacterById("C2")!.NewInfoToCheck = false;

        book.UnlockFunFacts(["FF1", "FF999"]);
        book.UnlockCharactors(["C2"]);

        Assert.Equal("C2:FF1:0", Describe(book));
    }

    [Fact]
    public void TheTaskMarkerDerivesFromFinishedTasksAndIsGoneAfterTheNextSave()
    {
        var (_, book) = BookRuntime.NewUser(true, "T1", "T3");

        book.DeserializeFromJson(Json("{\"C9\": {\"UFF\": [\"FF77\"], \"infoChecked\": true, \"getUnlockReward\": true}, \"updateJson\": true}"), UserDataDeserializeType.Local);
        var saved = book.SerializeToJson(UserDataSerializeType.Local)!;

        // C9 is read from the JSON, although the table has no such row; C2 and C3 follow from T1.
        // C5 stays out although T1 also meets event E1, because this marker looks at tasks only.
        Assert.Equal("C9:FF77:1 C2:FF1:0 C3:FF5:1", Describe(book));
        Assert.True(book.GetCharacterById("C9")!.GetUnlockReward);
        Assert.Equal(["C9", "C2", "C3"], saved.dict!.Keys);
        // Despite its name, infoChecked stores the news flag: true here is the 1 in C9:FF77:1.
        Assert.Equal("{\"UFF\":[\"FF77\"],\"infoChecked\":true,\"getUnlockReward\":true}", saved["C9"]!.ToString());
    }

    [Fact]
    public void TheEventMarkerFlagsWhatMetStoryEventsUnlockAndSkipsAListWithAnEmptyFirstId()
    {
        var (_, book) = BookRuntime.NewUser(true, "T1", "T3");

        // The marker counts by being present; its value 0 does not switch it off. T1 meets E1,
        // which gives C5 and FF2, and T3 meets E2, whose only character id is empty. FF1 is absent
        // because task unlocks are not replayed here.
        book.DeserializeFromJson(Json("{\"update_event_json_tag\": 0}"), UserDataDeserializeType.Local);

        Assert.Equal("C5::1 C2:FF2:1", Describe(book));
    }

    /// <summary>
    /// C2 was learned before the read. The server copy holds only C3 and so drops C2, while a local
    /// read keeps C2 and adds C3 after it.
    /// </summary>
    [Theory]
    [InlineData(UserDataDeserializeType.ServerOverride, "C3::0")]
    [InlineData(UserDataDeserializeType.Local, "C2:FF1:1 C3::0")]
    public void AServerCopyReplacesTheBookAndALocalReadAddsToIt(UserDataDeserializeType type, string expected)
    {
        var (_, book) = BookRuntime.NewUser(true);
        book.UnlockFunFacts(["FF1"]);

        book.DeserializeFromJson(Json("{\"C3\": {}}"), type);

        Assert.Equal(expected, Describe(book));
    }

    [Fact]
    public void ACharacterWithoutFactsWritesAnEmptySecondFieldAndReadsBackWithout()
    {
        var (_, book) = BookRuntime.NewUser(true);
        book.UnlockCharactors(["C5"]);
        book.UnlockFunFactsWithCheck(false, ["FF1", "FF2"]);
        book.GetCharacterById("C2")!.GetUnlockReward = true;

        // The fields are id, facts, news flag and reward flag, split by underscores; facts are
        // joined by $ and characters by &. C5 has no facts, which leaves two underscores in a row.
        // A character not in the book gives null.
        Assert.Equal("C5__1_0", book.CharactorSerializeToVBO("C5"));
        Assert.Equal("C5__1_0&C2_FF1$FF2_1_1", book.SerializeToVBO());
        Assert.Null(book.CharactorSerializeToVBO("C3"));

        book.DeserializeFromVBO(new Dictionary<string, string> { ["C5"] = "C5__1_0", ["C2"] = "C2_FF1$FF2_0_1" });
        Assert.Equal("C5::1 C2:FF1+FF2:0", Describe(book));
        Assert.True(book.GetCharacterById("C2")!.GetUnlockReward);
    }

    /// <summary>
    /// The part's key is C8 throughout, but an id inside the value wins, hence C4. The flags 2 and
    /// x, and flags left out altogether, read as false; only the last case, ending in _1_1, sets
    /// both.
    /// </summary>
    [Theory]
    [InlineData("C4_FF1_2_x", "C4")]
    [InlineData("C4_FF1", "C4")]
    [InlineData("_FF1_1_1", "C8")]
    public void ArchiveFlagsOtherThanOneReadFalseAndAnEmptyIdTakesThePartsCharacter(string value, string id)
    {
        var (_, book) = BookRuntime.NewUser(true);

        book.DeserializeFromVBO(new Dictionary<string, string> { ["C8"] = value });

        var c = Assert.Single(book.unlockedCharacters.Values);
        Assert.Equal(id, c.charactorId);
        Assert.Equal(["FF1"], c.unlockedFunFacts);
        Assert.Equal(value.EndsWith("_1_1"), c.NewInfoToCheck && c.GetUnlockReward);
    }

    /// <summary>
    /// FF140 sits with C2 in the archive but belongs to C7 in the table. If C7 is absent he is
    /// brought in with news; if the archive already has him, his flag stays 0. C2 keeps his own
    /// flag either way.
    /// </summary>
    [Theory]
    [InlineData(true, "C2::1 C7:FF140:1")]
    [InlineData(false, "C2::1 C7:FF140:0")]
    public void AnArchiveRestoreMovesAMisassignedFactToItsCharacter(bool c7Absent, string expected)
    {
        var (_, book) = BookRuntime.NewUser(true, BookRuntime.RepairTask);
        var parts = new Dictionary<string, string> { ["C2"] = "C2_FF140_1_0" };
        if (!c7Absent) parts["C7"] = "C7__0_0";

        book.DeserializeFromVBO(parts);
        book.CheckUnlockCharactorsByVBO();

        Assert.Equal(expected, Describe(book));
    }

    [Fact]
    public void TheCorrectionMarkerLeavesFactsTheTableDoesNotKnow()
    {
        var (_, book) = BookRuntime.NewUser(true);

        book.DeserializeFromJson(Json("{\"C2\": {\"UFF\": [\"FF140\", \"FF141\"]}, \"update_event_correct_tag\": 1}"), UserDataDeserializeType.Local);

        // The table gives FF140 to C7, so it leaves C2, while FF141 has no row to contradict it
        // and stays. C7 is not brought in here, where no task is finished.
        Assert.Equal("C2:FF141:0", Describe(book));
    }

    [Fact]
    public void AVisitedUsersBookWritesNothingAndIgnoresLoads()
    {
        var (_, book) = BookRuntime.NewUser(false, "T1");

        book.DeserializeFromJson(Json("{\"C2\": {}, \"updateJson\": 1}"), UserDataDeserializeType.Local);
        book.DeserializeFromVBO(new Dictionary<string, string> { ["C2"] = "C2__1_1" });

        // The finished task, the JSON and the archive all leave the book empty, and both writers
        // answer null rather than an empty text.
        Assert.Empty(book.unlockedCharacters);
        Assert.Null(book.SerializeToJson(UserDataSerializeType.Local));
        Assert.Null(book.SerializeToVBO());
    }

    [Fact]
    public void FinishingATaskOnThePlayersModelFillsTheBookAndItSurvivesASave()
    {
        var (user, book) = BookRuntime.NewUser(true);

        // Unlike the plain Status setter in NewUser, this call reaches the book as the task
        // finishes. C2 is flagged here, whereas the catch-up marker leaves him unflagged.
        user.GetTaskInfo("T1").SetStatus(QDRuna.Home.TaskStatus.Finish, true);

        Assert.Equal("C2:FF1:1 C3:FF5:1", Describe(book));
        var reread = UserModel.Create(true, user.SerializeToJson(UserDataSerializeType.Local), UserDataDeserializeType.Local);
        Assert.Equal("C2:FF1:1 C3:FF5:1", Describe(reread.GetDataModel<CharacterInfoUserModel>()!));
    }

    [Fact]
    public void RepeatedAndIncompleteRowsKeepTheFirstAndLoadWithDefaults()
    {
        using var log = new LogCapture("Config::Init", true);
        rt.Write("CharacterInfo", "\"a\": {\"CharacterId\": \"C2\", \"groupId\": 1, \"UnlockRewards\": []}", "\"b\": {\"CharacterId\": \"C2\", \"groupId\": 2, \"UnlockRewards\": []}", "\"c\": {\"CharacterId\": \"C3\"}");
        rt.Write("FunFacts", "\"a\": {\"FunFactID\": \"FF1\", \"CharacterID\": \"C2\", \"TaskID\": \"T1\"}", "\"b\": {\"FunFactID\": \"FF1\", \"CharacterID\": \"C3\", \"Text\": \"x\", \"TaskID\": \"T1\"}");
        var config = CharacterInfoConfig.Current;
        // This is a second Init over the rows loaded by BookRuntime: C5 and C7 must be gone
        // afterwards, so loading replaces the lists.
        config.Init();

        Assert.Equal(["C2", "C3"], config.GetCharactersAll().Select(c => c.characterId));
        Assert.Equal(1, config.characterInfos["C2"].groupId);
        Assert.Empty(config.characterInfos["C3"].unlockAward);
        Assert.Equal(("C2", ""), (config.funfacts["FF1"].characterId, config.funfacts["FF1"].text));
        Assert.Equal(["FF1"], config.funId["C2"]);
        // The only fact naming C3 repeats the id FF1 and is dropped, so C3 gets no entry at all,
        // not an empty list.
        Assert.False(config.funId.ContainsKey("C3"));
        Assert.Equal(4, log.Lines.Count);
    }

    [Fact]
    public void TheTableCheckNamesCharactersAndFactsTheirTaskDoesNotUnlock()
    {
        using var log = new LogCapture("配置错误", true);

        CharacterInfoConfig.Current.CheckTaskUnlock();

        // T1 unlocks C2 but not C3, T3 unlocks neither C5 nor FF2, and the repair task gives FF140
        // but not its owner C7. Those are the four lines.
        Assert.Equal(4, log.Lines.Count);
        Assert.Contains(log.Lines, l => l.Contains("C3 T1"));
        Assert.Contains(log.Lines, l => l.Contains("C5 T3"));
        Assert.Contains(log.Lines, l => l.Contains("FF2 T3"));
    }
}
