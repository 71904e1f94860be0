/*
 * Checks small helpers on their own: age texts, a reusable text builder, the arena calls and the
 * address test of the server tester. The time tests run under a FrameworkRuntime whose clock
 * supplies the present. The arena tests run under a ServiceFixture whose road decides who answers:
 * the stubs within the call, the simulated SDK once deliveries have run. Each test opens what it
 * needs with using, so the others set nothing up.
 */
using System.Globalization;
using Game.Tests.Framework;
using Platform;
using Platform.Phone.Sdk;
using QDRuna.Sdk;
using UCommonModule;

namespace Game.Tests.Sdk.Toolkit;

/// <summary>The toolkit's time texts, reusable text builder, arena calls and server tester addresses.</summary>
public sealed class ToolkitSmallUtilityTests
{
    /// <summary>
    /// A limit belongs to the finer step: exactly 3600 seconds still reads as 60 minutes, and 90
    /// days as two months where 90.5 reads as three. Remainders are cut, so 3 hours 59 minutes is 3
    /// hours, but less than a second is raised to 1.
    /// </summary>
    public static readonly TheoryData<double, string> Ages = new()
    {
        { 90.5 * 86400, "3个月前" },
        { 90 * 86400, "2个月前" },
        { 45 * 86400, "1个月前" },
        { 15 * 86400, "2周前" },
        { 7 * 86400, "7天前" },
        { 25 * 3600, "1天前" },
        { 3 * 3600 + 59 * 60, "3小时前" },
        { 3600, "60分钟前" },
        { 59.9, "59秒前" },
        { 1, "1秒前" },
        { 0.4, "1秒前" },
    };

    [Theory]
    [MemberData(nameof(Ages))]
    public void A_time_that_many_seconds_ago_reads_in_its_coarsest_step(double secondsAgo, string expected)
    {
        using var fw = new FrameworkRuntime(new DateTime(2026, 6, 1, 8, 0, 0, DateTimeKind.Utc));
        var now = new DateTimeOffset(fw.Clock.UtcNow).ToUnixTimeSeconds();
        // Decimal keeps fractions such as 59.9 exact at this size, and the invariant culture
        // writes a point whatever the machine's settings.
        var then = (now - (decimal)secondsAgo).ToString(CultureInfo.InvariantCulture);
        Assert.Equal(expected, TimestapUtil.DateStringFromNow(then));
    }

    /// <summary>
    /// The last row is a number by its form but lies far beyond the dates a DateTime can hold, so
    /// it must end like plain words do.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("soon")]
    [InlineData("1e30")]
    public void A_time_that_is_not_seconds_gives_no_text(string text)
    {
        using var fw = new FrameworkRuntime();
        Assert.Equal("", TimestapUtil.DateStringFromNow(text));
        Assert.Equal("", TimestapUtil.GetTime(text));
    }

    [Fact]
    public void The_builder_trims_only_the_ends_keeps_its_buffer_when_cleared_and_grows_past_its_length()
    {
        var builder = new UStringBuilder(8);
        // Seven characters go in, with spaces at both ends and one inside; only the inner one
        // survives ToString.
        builder.Append("  a b ").Append(" ");
        Assert.Equal("a b", builder.ToString());

        builder.Clear();
        // The seven characters fitted into 8, so the buffer had no need to grow, and Clear must
        // not shrink or replace it. The 29 characters appended next do force growth.
        Assert.Equal(8, builder.Capacity);
        builder.Append("a text much longer than eight");
        Assert.Equal("a text much longer than eight", builder.ToString());
    }

    [Fact]
    public void Without_an_arena_implementation_each_call_answers_the_empty_text_at_once_and_leaves_no_result_object()
    {
        using var services = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        var answers = new List<string>();
        ArenaAPI.getArenaList(answers.Add);
        ArenaAPI.getArenarRival(answers.Add);
        ArenaAPI.submitArenaResult("u2", "1", "300", "200", answers.Add);
        // Nothing is delivered before this check, so the answers must have come within the calls.
        Assert.Equal(["", "", ""], answers);
        Assert.Empty(GameObject.FindObjectsOfType<UTools_StringCallback>());
    }

    [Fact]
    public void The_desktop_arena_hook_gets_the_result_under_its_keys_and_its_answer_reaches_the_callback()
    {
        using var services = new ServiceFixture(ServiceFixture.Road.EditorStubs);
        Dictionary<string, string>? sent = null;
        TestHelper.RegisterServerTest("342ArenaSubPK", (store, datas, reply) =>
        {
            // The store is folded into a copy of the data, so one comparison covers both
            // arguments.
            sent = new(datas) { ["store"] = store };
            reply("won");
        });
        var answers = new List<string>();
        ArenaAPI.submitArenaResult("u2", "1", "300", "200", answers.Add);
        Assert.Equal(["won"], answers);
        // Keys are matched letter for letter, my_srore included, so renaming one in the toolkit
        // fails here.
        Assert.Equal(new Dictionary<string, string>
        {
            ["rival_uid"] = "u2", ["is_win"] = "1", ["my_srore"] = "300", ["rival_score"] = "200", ["store"] = "GP",
        }, sent);
    }

    [Fact]
    public void The_simulated_arena_class_answers_each_call_once_with_a_failure()
    {
        using var services = new ServiceFixture(ServiceFixture.Road.SimulatedSdk);
        var answers = new List<string>();
        ArenaAPI.getArenaList(answers.Add);
        ArenaAPI.getArenarRival(answers.Add);
        ArenaAPI.submitArenaResult("u2", "0", "1", "2", answers.Add);
        // Here the answers need deliveries; exactly three must have arrived afterwards, one for
        // each call.
        services.Deliver(3);
        Assert.Equal(3, answers.Count);
        Assert.All(answers, a => Assert.Contains(ArenaManagerClass.NoService, a));
        Assert.Empty(GameObject.FindObjectsOfType<UTools_StringCallback>());
    }

    /// <summary>
    /// Plain http passes for the loopback address but not for a named host, and text that is no
    /// address gives false instead of throwing.
    /// </summary>
    [Theory]
    [InlineData("https://tests.example.org/a", true)]
    [InlineData("http://tests.example.org/a", false)]
    [InlineData("http://127.0.0.1:8080/a", true)]
    [InlineData("not an address", false)]
    public void The_server_tester_posts_the_user_id_only_over_https_or_to_this_machine(string address, bool allowed)
        => Assert.Equal(allowed, UServerTest.IsSafeAddress(address));
}
