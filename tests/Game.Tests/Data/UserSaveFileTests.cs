/*
 * Checks that a save file survives interruption and damage. Write goes through a copy beside the
 * target, named with _temp, and Read uses that copy when the target is missing or unreadable. The
 * tests lay out files by hand as a cut-off write would leave them, then look at the coins read,
 * the remaining copy and the backups. The two saves differ in coins, 100 and 250, so the number
 * read tells which file was used.
 */
using Game.Tests.Framework;
using QDRuna.Data;
using QDXxtea;

namespace Game.Tests.Data;

public sealed class UserSaveFileTests : IDisposable
{
    const string Key = "testKey0123";
    const string OldSave = """{"cash":100,"avatarId":2}""";
    const string NewSave = """{"cash":250,"avatarId":3}""";

    readonly FrameworkRuntime fw = new();
    readonly string path;

    public UserSaveFileTests() => path = Path.Combine(fw.DataDirectory, "archives", "u1_user.db");

    public void Dispose() => fw.Dispose();

    string Temp => path + "_temp";

    static byte[] Enciphered(string json) => QDXXTea.Encrypt(json, Key)!;

    /// <summary>
    /// Works only when a save can be read: a read without a value would throw here.
    /// </summary>
    int CashRead() => UserSaveFile.Read(path, Key).Value!.GetInt("cash");

    [Fact]
    public void A_save_is_written_enciphered_and_read_back_and_plain_json_is_accepted()
    {
        Assert.True(UserSaveFile.Write(path, NewSave, encrypt: true, Key));
        var bytes = File.ReadAllBytes(path);
        Assert.DoesNotContain("cash", System.Text.Encoding.UTF8.GetString(bytes));
        Assert.Equal(NewSave, QDXXTea.DecryptToString(bytes, Key));
        Assert.Equal(250, CashRead());
        Assert.False(File.Exists(Temp));

        // Written without enciphering but read with the same key, so Read must accept both kinds
        // of file.
        UserSaveFile.Write(path, OldSave, encrypt: false, Key);
        Assert.Equal(100, CashRead());
    }

    /// <summary>The moments at which a save can be cut off, each leaving the files as the kill found them.</summary>
    public enum KillPoint
    {
        WhileWritingTheCopy,
        AfterTheCopyBeforeTheRename,
        AfterTheTargetWasDeleted,
    }

    /// <summary>
    /// While the target exists it wins, even over a complete newer copy, so the first two cases
    /// give the old 100. Once the target is gone the copy is the only save left, and it gives 250.
    /// </summary>
    [Theory]
    [InlineData(KillPoint.WhileWritingTheCopy, 100)]
    [InlineData(KillPoint.AfterTheCopyBeforeTheRename, 100)]
    [InlineData(KillPoint.AfterTheTargetWasDeleted, 250)]
    public void A_save_killed_at_any_step_loses_nothing(KillPoint kill, int cash)
    {
        UserSaveFile.Write(path, OldSave, encrypt: true, Key);
        var next = Enciphered(NewSave);
        switch (kill)
        {
            case KillPoint.WhileWritingTheCopy: File.WriteAllBytes(Temp, next[..(next.Length / 2)]); break;
            case KillPoint.AfterTheCopyBeforeTheRename: File.WriteAllBytes(Temp, next); break;
            case KillPoint.AfterTheTargetWasDeleted:
                File.WriteAllBytes(Temp, next);
                File.Delete(path);
                break;
        }
        Assert.Equal(cash, CashRead());
        Assert.Empty(UserSaveFile.Backups(path));

        // The next write must cope with a leftover copy and remove it.
        UserSaveFile.Write(path, NewSave, encrypt: true, Key);
        Assert.Equal(250, CashRead());
        Assert.False(File.Exists(Temp));
    }

    [Fact]
    public void An_unreadable_target_falls_back_to_its_copy_and_is_kept_as_a_backup()
    {
        // This deciphers correctly but is cut-off JSON, so the failure comes from parsing and not
        // from the key.
        var broken = Enciphered("{\"cash\":");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, broken);
        File.WriteAllBytes(Temp, Enciphered(NewSave));

        var read = UserSaveFile.Read(path, Key);
        Assert.Equal(250, read.Value!.GetInt("cash"));
        Assert.False(read.IsUnreadable);
        Assert.Equal(broken, File.ReadAllBytes(Assert.Single(UserSaveFile.Backups(path))));
    }

    /// <summary>
    /// The second case, [1], is valid JSON but an array, where a save has to be an object.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 2, 3, 4, 5, 6, 7, 8, 9 })]
    [InlineData(new byte[] { (byte)'[', (byte)'1', (byte)']' })]
    public void A_save_that_neither_deciphers_nor_parses_is_reported_and_backed_up_once(byte[] broken)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, broken);
        var read = UserSaveFile.Read(path, Key);
        Assert.True(read.IsUnreadable);
        // The second read meets the same broken bytes and must not add another backup;
        // Assert.Single below fails if it does.
        UserSaveFile.Read(path, Key);
        Assert.Equal(broken, File.ReadAllBytes(Assert.Single(UserSaveFile.Backups(path))));
    }

    [Fact]
    public void A_missing_or_empty_save_has_no_content()
    {
        Assert.False(UserSaveFile.Read(path, Key).HadContent);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // An empty file counts as no content, like a missing one, and leaves nothing to back up.
        File.WriteAllBytes(path, []);
        var read = UserSaveFile.Read(path, Key);
        Assert.False(read.HadContent);
        Assert.Empty(UserSaveFile.Backups(path));
    }
}
