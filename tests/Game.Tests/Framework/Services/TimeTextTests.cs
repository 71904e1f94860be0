/*
 * Checks the countdown text in two parts: UserInfo.FormatUnlimitedTime turns seconds into text,
 * and TimeText writes it to a label when the shown second changes. The constructor prepares the
 * English day text that the formatter needs for long times.
 */
using Game.Tests.App;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.UI;

namespace Game.Tests.Framework.Services;

public sealed class TimeTextTests : IDisposable
{
    readonly ConfigRuntime config = new();

    public TimeTextTests()
    {
        // The key table maps ui.days to index 0 of the language table. Both must be written before
        // the configuration and language are loaded below.
        config.WriteTable("langConfKeys", """{"langConf":{"ui.days":0}}""");
        config.WriteTable("langConf_en", """{"langConf_en":["{0} days"]}""");
        _ = QDRuna.App.GameConfig.Instance;
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => config.Dispose();

    [Theory]
    [InlineData(59, "0:00:59")]
    [InlineData(3661, "1:01:01")]
    [InlineData(172800, "48:00:00")]
    [InlineData(172801, "3 days")]
    [InlineData(259200, "3 days")]
    [InlineData(0, "0:00:00")]
    [InlineData(-5, "0:00:00")]
    public void RemainingTimesShowAsHoursMinutesSecondsUpToTwoDaysAndAsStartedDaysAbove(int seconds, string text)
        => Assert.Equal(text, UserInfo.FormatUnlimitedTime(seconds));

    [Fact]
    public void TheTextIsRewrittenOnlyWhenTheWholeSecondChanges()
    {
        var label = GameObject.CreateUI("countdown").AddComponent<Text>();
        var time = label.GameObject.AddComponent<TimeText>();
        time._textTime = label;
        label.Value = "untouched";

        // Zero equals the second a new component starts with, so nothing is written.
        time.SetTime(0);
        Assert.Equal("untouched", label.Value);

        time.SetTime(0.2f);
        Assert.Equal("0:00:01", label.Value);

        label.Value = "marked";
        // Fractions round up: 0.2 and 0.9 both show second 1, so the marked text survives, while
        // 90.5 becomes 91, or 0:01:31.
        time.SetTime(0.9f);
        Assert.Equal("marked", label.Value);

        time.SetTime(90.5f);
        Assert.Equal("0:01:31", label.Value);
    }
}
