/*
 * Exercises the file helpers on real files in a temporary directory, above all the safe write,
 * which goes through a copy named with "_temp" beside the target. The tests put target and copy
 * into the states an interrupted write can leave and check what the two kinds of reads answer.
 * Byte and text reads prefer an existing target, while object reads prefer a copy that is
 * complete. The remaining tests cover record lists, size texts, directory copies, renames and
 * comparison.
 */
using System.Text;
using QDRuna.Utils;

namespace Game.Tests.Framework;

public sealed class FileUtilTests : IDisposable
{
    /// <summary>
    /// The random name keeps tests apart when they run in parallel. Dispose deletes the directory
    /// with everything in it, so tests need not clean up.
    /// </summary>
    readonly string dir = Path.Combine(Path.GetTempPath(), "fileutil-" + Guid.NewGuid().ToString("N"));
    readonly string target;
    /// <summary>
    /// Must match the suffix FileUtil uses; with another one the prepared copies would not be seen.
    /// </summary>
    string Temp => target + "_temp";

    public FileUtilTests()
    {
        Directory.CreateDirectory(dir);
        target = Path.Combine(dir, "123_user.db");
    }

    public void Dispose() => Directory.Delete(dir, recursive: true);

    public sealed record Request(string Cmd, int Tries) : IFileRecord<Request>
    {
        public QDJSONObject ToFileRecord()
        {
            var record = QDJSONObject.CreateDict();
            record.Add("cmd", Cmd);
            record.Add("tries", Tries);
            return record;
        }

        /// <summary>
        /// Answers null when the record has no "cmd", which marks it as not being a Request.
        /// </summary>
        public static Request? FromFileRecord(QDJSONObject record)
            => record.GetString("cmd") is { } cmd ? new Request(cmd, record.GetInt("tries")) : null;
    }

    /// <summary>
    /// Stored as a bare text rather than a dictionary, so a file of Request records has no text for
    /// it to read and gives no items.
    /// </summary>
    public sealed record Other(string Name) : IFileRecord<Other>
    {
        public QDJSONObject ToFileRecord() => new(Name);
        public static Other? FromFileRecord(QDJSONObject record) => record.s is { } s ? new Other(s) : null;
    }

    /// <summary>The four disk states a safe write can leave, and what each read answers in them.</summary>
    public static TheoryData<string, string?, string?, string?, string?> DiskStates => new()
    {
        // state, target content, temp content, byte/text reads, object reads
        { "target only", "old", null, "old", "old" },
        { "temp only", null, "new", "new", "new" },
        { "target and complete temp", "old", "new", "old", "new" },
        { "target and truncated temp", "old", "new-truncated", "old", "old" },
        { "target and empty temp", "old", "", "old", "old" },
        { "neither", null, null, null, null },
    };

    [Theory]
    [MemberData(nameof(DiskStates))]
    public void ReadsInEveryDiskState(string state, string? targetText, string? tempText, string? plainRead, string? objectRead)
    {
        // Raw text first, then the same state in the object format. Place removes both files
        // first, so nothing from the first pass reaches the second.
        Place(targetText, tempText, asObject: false);
        Assert.Equal(plainRead, FileUtil.SafeReadAllText(target));
        Assert.Equal(plainRead, FileUtil.SafeReadAllBytes(target) is { } b ? Encoding.UTF8.GetString(b) : null);

        Place(targetText, tempText, asObject: true);
        Assert.Equal(objectRead, FileUtil.SafeBinartFormatterReadText(target));
        // The state text just labels the row in the test output; this assertion puts the parameter
        // to use.
        Assert.NotNull(state);
    }

    void Place(string? targetText, string? tempText, bool asObject)
    {
        // File.Delete does not throw for an absent file, so this works from whichever state came
        // before.
        File.Delete(target);
        File.Delete(Temp);
        if (targetText != null) File.WriteAllBytes(target, Content(targetText, asObject));
        if (tempText != null) File.WriteAllBytes(Temp, Content(tempText, asObject));
    }

    static byte[] Content(string text, bool asObject)
    {
        // Raw contents are the text itself, so "new-truncated" is cut just for object files. An
        // empty text stays a file of zero bytes in both forms.
        if (!asObject || text == "") return Encoding.UTF8.GetBytes(text);
        if (!text.EndsWith("-truncated")) return ObjectFileBytes(text);
        var whole = ObjectFileBytes(text);
        // Half of a valid object file imitates a write that stopped midway.
        return whole[..(whole.Length / 2)];
    }

    static byte[] ObjectFileBytes(string text)
    {
        // The bytes come from WriteObject itself, so the test does not need to know the format.
        // The scratch file is removed once it is read.
        var path = Path.GetTempFileName();
        FileUtil.WriteObject(path, text);
        var bytes = File.ReadAllBytes(path);
        File.Delete(path);
        return bytes;
    }

    [Fact]
    public void AnEmptyTargetIsReadAsItIs()
    {
        // For plain reads it counts that the target exists, not how long it is: an empty target is
        // returned and the copy is ignored.
        File.WriteAllBytes(target, []);
        File.WriteAllText(Temp, "copy");
        Assert.Equal("", FileUtil.SafeReadAllText(target));
        Assert.Empty(FileUtil.SafeReadAllBytes(target)!);
    }

    [Fact]
    public void SafeWritesCreateAndReplaceWithoutLeavingACopy()
    {
        Assert.True(FileUtil.SafeWriteAllText(target, "first é"));
        Assert.True(FileUtil.SafeWriteAllBytes(target, [1, 2, 3]));
        Assert.Equal([1, 2, 3], File.ReadAllBytes(target));
        Assert.False(File.Exists(Temp));
        // The new text is shorter than the three bytes before it. Exactly C3 A9 on disk shows that
        // no old byte remains and that no byte order mark is written.
        Assert.True(FileUtil.SafeWriteAllText(target, "é"));
        Assert.Equal([0xC3, 0xA9], File.ReadAllBytes(target));
    }

    [Fact]
    public void ACrashBeforeTheReplaceKeepsBothContentsReadable()
    {
        FileUtil.SafeWriteAllText(target, "old");
        // The copy is complete but the replace never ran.
        File.WriteAllText(Temp, "new");
        Assert.Equal("old", FileUtil.SafeReadAllText(target));
        // A copy left over from an earlier write does not block the next one, and it is gone
        // afterwards.
        Assert.True(FileUtil.SafeWriteAllText(target, "newer"));
        Assert.Equal("newer", FileUtil.SafeReadAllText(target));
        Assert.False(File.Exists(Temp));
    }

    [Fact]
    public void FailedWritesAnswerFalse()
    {
        // A directory standing at the target path makes the write fail, and the copy must not stay
        // behind then either.
        var blocked = Path.Combine(dir, "blocked");
        Directory.CreateDirectory(blocked);
        Assert.False(FileUtil.SafeWriteAllText(blocked, "x"));
        Assert.False(File.Exists(blocked + "_temp"));
        Assert.False(FileUtil.SafeWriteAllBytes(target, null));
        Assert.False(FileUtil.WriteAllBytes(Path.Combine(dir, "missing", "f"), [1]));
        Assert.Null(FileUtil.ReadAllBytes(Path.Combine(dir, "missing")));
        Assert.Null(FileUtil.ReadAllText(Path.Combine(dir, "missing"), null));
    }

    [Fact]
    public void RecordListsRoundTripAndAreNeverNull()
    {
        // A missing file, an empty one and unreadable content give an empty list, so callers can
        // iterate without a null check.
        Assert.Empty(FileUtil.SafeBinartFormatterReadList<Request>(target));
        File.WriteAllBytes(target, []);
        Assert.Empty(FileUtil.SafeBinartFormatterReadList<Request>(target));
        File.WriteAllText(target, "garbage");
        Assert.Empty(FileUtil.SafeBinartFormatterReadList<Request>(target));

        Assert.True(FileUtil.SafeBinaryFormatterWrite(target, new[] { new Request("login", 1), new Request("sync", 3) }));
        Assert.Equal([new Request("login", 1), new Request("sync", 3)], FileUtil.SafeBinartFormatterReadList<Request>(target));
        // The file is valid but holds records of another shape: the typed list comes back empty
        // and the text read gives null.
        Assert.Empty(FileUtil.SafeBinartFormatterReadList<Other>(target));
        Assert.Null(FileUtil.SafeBinartFormatterReadText(target));

        FileUtil.SafeBinaryFormatterWrite<Request>(target, null);
        Assert.Empty(FileUtil.SafeBinartFormatterReadList<Request>(target));
    }

    [Fact]
    public void ANewerCopyWinsForRecordListsAndAnEmptyOneDoesNot()
    {
        FileUtil.SafeBinaryFormatterWrite(target, new[] { new Request("old", 0) });
        FileUtil.WriteObject(Temp, new[] { new Request("new", 0) });
        Assert.Equal("new", Assert.Single(FileUtil.SafeBinartFormatterReadList<Request>(target)).Cmd);
        // An empty copy is a write that stopped before any content: the target's queue is kept.
        File.WriteAllBytes(Temp, []);
        Assert.Equal("old", Assert.Single(FileUtil.SafeBinartFormatterReadList<Request>(target)).Cmd);
    }

    [Fact]
    public void ObjectFilesHoldTextsOrRecords()
    {
        // The untyped read answers by content: a string for a text, a QDJSONObject for records,
        // and null for a stored null or a missing file.
        FileUtil.WriteObject(target, "debug text");
        Assert.Equal("debug text", FileUtil.ReadObject(target));
        FileUtil.WriteObject(target, new[] { new Request("a", 2) });
        var records = Assert.IsType<QDJSONObject>(FileUtil.ReadObject(target));
        Assert.Equal("a", records[0]!.GetString("cmd"));
        FileUtil.WriteObject(target, (string?)null);
        Assert.Null(FileUtil.ReadObject(target));
        Assert.Null(FileUtil.ReadObject(Path.Combine(dir, "missing")));
    }

    /// <summary>
    /// Units are steps of 1024, but the text moves to the next one as soon as the number would
    /// reach 1000. So 1000 bytes is 0.98 KB, shown as 1.0 KB, 999 * 1024 stays 999.00 KB, and 1023
    /// * 1024 becomes 1.00 MB.
    /// </summary>
    [Theory]
    [InlineData(999, 1, "999.0 Bytes")]
    [InlineData(1000, 1, "1.0 KB")]
    [InlineData(1536, 1, "1.5 KB")]
    [InlineData(-2048, 3, "-2.0 KB")]
    [InlineData(0, 0, "0 Bytes")]
    [InlineData(999 * 1024, 2, "999.00 KB")]
    [InlineData(1023 * 1024, 2, "1.00 MB")]
    [InlineData(5L * 1024 * 1024 * 1024, 1, "5.0 GB")]
    [InlineData(long.MaxValue, 1, "8.0 EB")]
    public void SizeTexts(long bytes, int decimals, string expected) => Assert.Equal(expected, FileUtil.SizeSuffix(bytes, decimals));

    [Fact]
    public void DirectoryCopyWithSyncDeletesStaleFilesAndLogsStaleDirectories()
    {
        var source = Path.Combine(dir, "src");
        var destination = Path.Combine(dir, "dst");
        // The inner folder has the same name as the source folder and must keep it in the copy.
        Directory.CreateDirectory(Path.Combine(source, "a", "src"));
        File.WriteAllText(Path.Combine(source, "a", "src", "x.txt"), "x");
        File.WriteAllText(Path.Combine(source, "a", "x.txt.meta"), "m");
        Directory.CreateDirectory(Path.Combine(destination, "stale"));
        File.WriteAllText(Path.Combine(destination, "stale", "old.txt"), "old");
        // The capture has to exist before the copy runs. One line is expected for the stale
        // directory, which stays on disk while the file inside it is deleted.
        using var log = new LogCapture("DELETE DIRECTORY:" + Path.Combine(destination, "stale"));

        FileUtil.CopyDirectory(source, destination, "*", skipMeta: true, sync: true);

        Assert.Equal("x", File.ReadAllText(Path.Combine(destination, "a", "src", "x.txt")));
        Assert.False(File.Exists(Path.Combine(destination, "a", "x.txt.meta")));
        Assert.False(File.Exists(Path.Combine(destination, "stale", "old.txt")));
        Assert.True(Directory.Exists(Path.Combine(destination, "stale")));
        Assert.Single(log.Lines);
    }

    [Fact]
    public void RenamesStayInTheirDirectory()
    {
        File.WriteAllText(target, "x");
        Assert.True(FileUtil.RenameFile(target, "renamed.db"));
        Assert.True(File.Exists(Path.Combine(dir, "renamed.db")));
        // The second argument is a new name within the same directory, so one that leads out of it
        // is refused. Directories can be renamed the same way.
        Assert.False(FileUtil.RenameFile(Path.Combine(dir, "renamed.db"), "../escaped.db"));
        Assert.False(FileUtil.RenameFile(Path.Combine(dir, "none"), "x"));
        var sub = Path.Combine(dir, "sub");
        Directory.CreateDirectory(sub);
        Assert.True(FileUtil.RenameFile(sub, "sub2"));
        Assert.True(Directory.Exists(Path.Combine(dir, "sub2")));
    }

    [Fact]
    public void FileComparisonAndDeletion()
    {
        var a = Path.Combine(dir, "a");
        var b = Path.Combine(dir, "b");
        File.WriteAllText(a, "same");
        File.WriteAllText(b, "same");
        Assert.True(FileUtil.FileEquals(a, b));
        File.WriteAllText(b, "diff");
        Assert.False(FileUtil.FileEquals(a, b));
        Assert.False(FileUtil.FileEquals(a, Path.Combine(dir, "missing")));
        FileUtil.DeleteFile(a);
        // Deleting a file that is already gone is accepted without an error.
        FileUtil.DeleteFile(a);
        Assert.False(File.Exists(a));
        Assert.Equal("é", FileUtil.ByteArrToString(FileUtil.StringToByteArr("é")));
        Assert.Equal(2, FileUtil.StringToByteArr("é").Length);
    }
}
