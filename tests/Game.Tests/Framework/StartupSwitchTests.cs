/*
 * Checks GameBaseInit, which holds the game's start-up switches, and QDDebug, whose output depends
 * on its beShowLog switch. Create sets the static build profile and then adds the component, which
 * applies the profile's values as it is created. LogCapture collects the lines that contain this
 * test's marker.
 */
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.App;

namespace Game.Tests.Framework;

public sealed class StartupSwitchTests : IDisposable
{
    readonly FrameworkRuntime fw = new();
    /// <summary>
    /// A new value per test keeps lines logged by other tests out of the capture.
    /// </summary>
    readonly string marker = "mark_" + Guid.NewGuid().ToString("N");

    public void Dispose() => fw.Dispose();

    static GameBaseInit Create(BuildProfile profile)
    {
        // The profile must be set first, because adding the component already reads it.
        GameBaseInit.Profile = profile;
        return new GameObject("GameBaseInit").AddComponent<GameBaseInit>();
    }

    [Fact]
    public void TheLogsAreSilentWhileTheSwitchIsOff()
    {
        using var log = new LogCapture(marker);
        // No component exists yet, and without one the logs are silent as well.
        GameBaseInit.LogError(marker);
        QDDebug.LogError(marker);
        var init = Create(BuildProfile.Development);
        Assert.False(init.beShowLog);
        GameBaseInit.LogError(marker);
        QDDebug.Log(marker);
        QDDebug.Log(Color.Red, marker);
        QDDebug.LogFormat("{0}", marker);
        QDDebug.LogFormat(Color.Red, "{0}", marker);
        QDDebug.LogWarning(marker);
        QDDebug.LogWarning(Color.Red, marker);
        QDDebug.LogWarningFormat("{0}", marker);
        QDDebug.LogWarningFormat(Color.Red, "{0}", marker);
        QDDebug.LogError(marker);
        QDDebug.LogError(Color.Red, marker);
        QDDebug.LogErrorFormat("{0}", marker);
        QDDebug.LogErrorFormat(Color.Red, "{0}", marker);
        Assert.Empty(log.Lines);

        init.beShowLog = true;
        GameBaseInit.LogError(marker);
        QDDebug.LogWarning(marker);
        // One line from each of the two loggers shows that both obey the same switch.
        Assert.Equal(2, log.Lines.Count);
    }

    [Theory]
    [InlineData(1f, 0f, 0f, "FF0000")]
    [InlineData(0.5f, 0.5f, 0.5f, "7F7F7F")]
    [InlineData(1.5f, 0f, 1f, "7E00FF")]
    public void ColouredMessagesCarryTheChannelDigits(float r, float g, float b, string digits)
    {
        fw.EnableLog();
        using var log = new LogCapture(marker);
        // Channels are multiplied by 255, cut to whole numbers and reduced to their low byte: 0.5
        // gives 127, 7F; 1.5 gives 382, which is 17E in hex and leaves 7E. The braces in the text
        // check that a plain message is not treated as a format.
        QDDebug.LogError(new Color(r, g, b), marker + "{x}");
        Assert.Equal($"<color=#{digits}>{marker}{{x}}</color>", Assert.Single(log.Lines));
    }

    [Fact]
    public void ColouredFormatsSubstituteOnce()
    {
        fw.EnableLog();
        using var log = new LogCapture(marker);
        // The second argument looks like a placeholder and must come out literally; formatting the
        // finished text again would replace it.
        QDDebug.LogErrorFormat(Color.Red, "{0}:{1}", marker, "{0}");
        Assert.Equal($"<color=#FF0000>{marker}:{{0}}</color>", Assert.Single(log.Lines));
    }

    [Fact]
    public void DevelopmentKeepsTheDefaults()
    {
        var init = Create(BuildProfile.Development);
        Assert.Same(init, GameBaseInit.Instance);
        Assert.False(init.beLoadLevelDataFormResource);
        Assert.False(init.hasAllBundle);
        Assert.Equal(60, init.targetFrameRate);
        Assert.Equal(-1, init.testCollegeChat);
        Assert.Equal(63, init.testWindowName);
        Assert.Equal(1.2f, init.totalFlightTime);
        Assert.Equal(0, init.testSeasonExpAdd);
        Assert.Equal(fw.Runtime.Paths.PersistentDataPath, GameBaseInit.AppPersistentDataPath);
        Assert.Same(fw.Runtime.Scenes.Persistent, init.GameObject.Scene);
    }

    [Fact]
    public void ReleaseAppliesTheReleaseValuesAtCreation()
    {
        var init = Create(BuildProfile.Release);
        Assert.True(init.beLoadLevelDataFormResource);
        Assert.True(init.beElimContinute);
        Assert.True(init.removeAllTestBtn);
        Assert.True(init.hideSaveDataByServer);
        // Development leaves this at 0, so -1 shows that the release values were applied without a
        // further call.
        Assert.Equal(-1, init.testSeasonExpAdd);
        Assert.False(init.beTestPayment);
        Assert.False(init.beShowLog);
    }

    [Theory]
    [InlineData("8000010", false)]
    [InlineData("999999999", false)]
    [InlineData("9999999", true)]
    [InlineData("", true)]
    public void TheReleaseResetSkipsTheTestChannels(string channel, bool reset)
    {
        // The development profile leaves the switches alone, so any change below comes from
        // CheckChannel.
        var init = Create(BuildProfile.Development);
        init.beShowLog = true;
        init.testVe3 = new System.Numerics.Vector3(1, 2, 3);
        init.beUserPhoneAccount = true;
        // Nine nines skip the reset but seven do not, so a likeness to a test channel is not
        // enough. An empty channel is reset too.
        init.CheckChannel(channel);
        Assert.Equal(reset, init.beLoadLevelDataFormResource);
        Assert.Equal(!reset, init.beShowLog);
        Assert.Equal(reset, init.testVe3 == System.Numerics.Vector3.Zero);
        // This switch is not part of the reset and keeps its value in either case.
        Assert.True(init.beUserPhoneAccount);
    }

    [Fact]
    public void DisablingTheComponentUnpublishesIt()
    {
        var init = Create(BuildProfile.Development);
        // Instance follows the enabled state: disabling clears it, and enabling publishes the same
        // component again.
        init.Enabled = false;
        Assert.Null(GameBaseInit.Instance);
        init.Enabled = true;
        Assert.Same(init, GameBaseInit.Instance);
    }
}
