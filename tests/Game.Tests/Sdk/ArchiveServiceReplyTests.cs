/*
 * Checks how ArchiveAPI reads upload and download replies, and when UCloudArchiveAPI counts an
 * account as bound. The reply tests script the archive stub's set or get method, call the API, and
 * run Deliver before looking at what the callback received. Malformed replies must still reach the
 * callback, with the raw text unchanged.
 */
using Game.Tests.Framework;
using LStarnook.Archive;
using UCloudArchiveModule;

namespace Game.Tests.Sdk;

public sealed class ArchiveServiceReplyTests : IDisposable
{
    readonly ServiceFixture f = new(ServiceFixture.Road.EditorStubs);

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Success depends on the status alone. The time is arcTime when data is an object, 0 when that
    /// object lacks it, and -1 when there is no such object. A status inside a top-level array is
    /// not read.
    /// </summary>
    [Theory]
    [InlineData("""{"status":1,"data":{"arcTime":42}}""", true, 42)]
    [InlineData("""{"status":1}""", true, -1)]
    [InlineData("""{"status":1,"data":{}}""", true, 0)]
    [InlineData("""{"status":0,"data":{"arcTime":5}}""", false, 5)]
    [InlineData("""{"status":1,"data":[1]}""", true, -1)]
    [InlineData("""[{"status":1}]""", false, -1)]
    [InlineData("plain text", false, -1)]
    [InlineData("", false, -1)]
    public void An_upload_reply_gives_success_and_the_archive_time(string reply, bool success, long archiveTime)
    {
        f.Answer("LStarnookPCEditor_Archive", "set", reply);
        (bool, long, string)? got = null;
        ArchiveAPI.set("""{"C1":"a_b"}""", (ok, time, raw) => got = (ok, time, raw));
        f.Deliver();

        Assert.Equal((success, archiveTime, reply), got);
    }

    [Fact]
    public void A_download_asks_for_the_joined_names_and_gives_every_part_as_text()
    {
        var calls = new List<object?[]>();
        f.Answer("LStarnookPCEditor_Archive", "get", """{"status":1,"data":{"C1":"a_b","C2":7,"C3":{"x":1}}}""", calls);
        Dictionary<string, string>? parts = null;
        ArchiveAPI.get(["C1", "C2", "C3"], (p, _) => parts = p);
        f.Deliver();

        // The names travel to the stub as one text joined with "|".
        Assert.Equal("C1|C2|C3", Assert.Single(calls)[0]);
        // Values that are not text are handed over as their JSON: 7 becomes "7" and the object
        // keeps its braces.
        Assert.Equal(new Dictionary<string, string> { ["C1"] = "a_b", ["C2"] = "7", ["C3"] = """{"x":1}""" }, parts);
    }

    [Theory]
    [InlineData("""{"status":1}""")]
    [InlineData("""{"status":0,"data":"none"}""")]
    [InlineData("")]
    public void A_download_reply_without_data_gives_an_empty_dictionary(string reply)
    {
        f.Answer("LStarnookPCEditor_Archive", "get", reply);
        Dictionary<string, string>? parts = null;
        // The "-" start value separates an empty raw reply from a callback that never ran.
        string raw = "-";
        ArchiveAPI.get(["C1"], (p, r) => (parts, raw) = (p, r));
        f.Deliver();

        Assert.NotNull(parts);
        Assert.Empty(parts);
        Assert.Equal(reply, raw);
    }

    [Fact]
    public void A_part_without_a_value_is_skipped_and_the_rest_are_copied()
    {
        using var log = new LogCapture("get archive ex: ");
        f.Answer("LStarnookPCEditor_Archive", "get", """{"status":1,"data":{"C1":"a","C2":null,"C3":"c"}}""");
        Dictionary<string, string>? parts = null;
        ArchiveAPI.get(["C1", "C2", "C3"], (p, _) => parts = p);
        f.Deliver();

        // The null part costs only itself: C3, which comes after it, is still copied, and the log
        // line names C2.
        Assert.Equal(["C1", "C3"], parts!.Keys);
        Assert.Contains(log.Lines, l => l.Contains("'C2'"));
    }

    [Theory]
    [InlineData(null, false)]
    [InlineData(1, true)]
    [InlineData(2, false)]
    public void The_bind_record_counts_only_when_it_reads_one(int? stored, bool bound)
    {
        // A null case stores nothing, so it tests a record that is missing, not one that is zero.
        if (stored is { } value) f.Runtime.Preferences.SetInt(UCloudArchiveAPI.BindRecordKey, value);
        Assert.Equal(bound, UCloudArchiveAPI.HasAccountBindRecord);
    }
}
