/*
 * Downloads bundles from the content server through the blocking client and checks status, range
 * fields and received bytes together. The constructor writes one 100,000-byte file into the
 * content root, and each test compares what arrives with that array. Faults are injected by file
 * name before the download they should affect, to cut off, stall or corrupt the answer, or to make
 * it ignore the range.
 */
using Game.Servers.Content;
using Platform.Net;

namespace Game.Tests.Servers;

public sealed class ContentServerTests : IDisposable
{
    const string Name = "d_c1.0a1b2c.ab";
    readonly ServerFixture f = new();
    readonly byte[] file = new byte[100_000];

    public ContentServerTests()
    {
        // The fixed seed gives the same bytes on every run, and varied content lets a comparison
        // notice a wrong offset.
        new Random(7).NextBytes(file);
        File.WriteAllBytes(Path.Combine(f.Servers.Content.RootDirectory, Name), file);
    }

    public void Dispose() => f.Dispose();

    string Url(string name) => f.Servers.ContentBaseUrl + name;

    /// <summary>
    /// Returns only the bytes this one request delivered, so a caller that resumes has to join the
    /// pieces itself.
    /// </summary>
    static (HttpDownloadResult Result, byte[] Bytes) Download(BlockingHttpClient client, string url, long from)
    {
        var sink = new MemoryStream();
        var result = client.Get(url, from, (buffer, n) => sink.Write(buffer, 0, n));
        return (result, sink.ToArray());
    }

    [Fact]
    public void A_range_answers_206_with_the_rest_and_no_range_answers_200_with_everything()
    {
        var client = new BlockingHttpClient();

        var (whole, wholeBytes) = Download(client, Url(Name), 0);
        var (part, partBytes) = Download(client, Url(Name), 60_000);

        Assert.True(whole.Success);
        Assert.Equal(200, whole.StatusCode);
        Assert.Equal(file, wholeBytes);
        Assert.True(part.Success);
        Assert.True(part.IsPartial);
        Assert.Equal(60_000, part.RangeStart);
        Assert.Equal(file.Length, part.TotalLength);
        // Starting at 60,000 leaves the last 40,000 bytes, while TotalLength still reports the
        // full 100,000.
        Assert.Equal(file[60_000..], partBytes);
    }

    [Fact]
    public void A_bundle_the_data_folder_holds_back_is_refused_once_per_start_and_then_served()
    {
        File.WriteAllBytes(Path.Combine(f.Servers.Content.RootDirectory, "s_c1.99.ab"), file);
        // The single entry c1.ab holds back both d_c1.0a1b2c.ab and s_c1.99.ab, so it matches
        // without the prefix and the middle part of the name.
        File.WriteAllText(Path.Combine(f.DataDirectory, "servers", HeldBackBundles.FileName), """{"bundles": ["c1.ab"]}""");
        f.Restart();
        var client = new BlockingHttpClient();

        foreach (var name in new[] { Name, "s_c1.99.ab" })
        {
            // Each name is refused once on its own: the first file's refusal does not use up the
            // second's.
            Assert.Equal(503, Download(client, Url(name), 0).Result.StatusCode);
            var (again, bytes) = Download(client, Url(name), 0);
            Assert.Equal(200, again.StatusCode);
            Assert.Equal(file, bytes);
        }
    }

    /// <summary>
    /// The 416 case starts exactly at the file's length. The last valid start is 99,999.
    /// </summary>
    [Theory]
    [InlineData("missing.ab", 0, 404)]
    [InlineData("../secrets.json", 0, 404)]
    [InlineData(Name, 100_000, 416)]
    public void Missing_files_unsafe_names_and_ranges_past_the_end_fail(string name, long from, int status)
    {
        var (result, bytes) = Download(new BlockingHttpClient(), Url(name), from);
        Assert.False(result.Success);
        Assert.Equal(status, result.StatusCode);
        Assert.Empty(bytes);
    }

    [Fact]
    public void A_download_cut_off_by_the_server_resumes_with_a_range()
    {
        f.Servers.Content.InjectFault(Name, new ContentFault(ContentFaultKind.CutOff, AfterBytes: 30_000));
        var client = new BlockingHttpClient();

        var (first, firstBytes) = Download(client, Url(Name), 0);
        Assert.False(first.Success);
        // BytesRead is the offset for the resume below, so it has to match what the sink really
        // got.
        Assert.Equal(firstBytes.Length, first.BytesRead);
        // Fewer than 30,000 bytes may arrive before the cut. At least one is needed, or the second
        // request would start at zero and not be partial.
        Assert.InRange(first.BytesRead, 1, 30_000);

        var (rest, restBytes) = Download(client, Url(Name), first.BytesRead);
        Assert.True(rest.Success);
        Assert.True(rest.IsPartial);
        Assert.Equal(file, firstBytes.Concat(restBytes).ToArray());
    }

    [Fact]
    public void A_server_that_ignores_the_range_answers_200_from_the_start()
    {
        f.Servers.Content.InjectFault(Name, new ContentFault(ContentFaultKind.IgnoreRange));

        // Asks for byte 40,000 onward but gets all 100,000 bytes. A caller must check IsPartial or
        // RangeStart before appending, or it would end up with 140,000 bytes.
        var (result, bytes) = Download(new BlockingHttpClient(), Url(Name), 40_000);

        Assert.True(result.Success);
        Assert.False(result.IsPartial);
        Assert.Equal(0, result.RangeStart);
        Assert.Equal(file, bytes);
    }

    [Fact]
    public void A_stalled_answer_fails_on_the_read_timeout_keeping_what_arrived()
    {
        f.Servers.Content.InjectFault(Name, new ContentFault(ContentFaultKind.Stall, AfterBytes: 10_000, StallFor: TimeSpan.FromSeconds(20)));
        // The 300 ms timeout is far below the 20 second stall, so the client gives up first.
        var client = new BlockingHttpClient { ReadTimeoutMs = 300 };

        var (result, bytes) = Download(client, Url(Name), 0);

        Assert.False(result.Success);
        Assert.Contains("timed out", result.Error);
        // How much arrived before the stall is left open; whatever did must be an exact prefix of
        // the file.
        Assert.Equal(file[..bytes.Length], bytes);
    }

    [Fact]
    public void Wrong_bytes_keep_the_length_but_not_the_content_and_faults_last_their_count()
    {
        // With Times at 1 the fault is spent by the first download, so the second gets the true
        // bytes.
        f.Servers.Content.InjectFault(Name, new ContentFault(ContentFaultKind.WrongBytes, Times: 1));
        var client = new BlockingHttpClient();

        var (_, wrong) = Download(client, Url(Name), 0);
        var (_, right) = Download(client, Url(Name), 0);

        // The length alone cannot reveal this fault; only comparing the content does.
        Assert.Equal(file.Length, wrong.Length);
        Assert.NotEqual(file, wrong);
        Assert.Equal(file, right);
    }
}
