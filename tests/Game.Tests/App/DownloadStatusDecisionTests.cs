/*
 * Checks the download rules as tables of inputs and answers: whether downloading is allowed, what
 * a refresh does, and when disk space counts as low. The methods under test are static and take
 * their whole state as arguments, so no runtime is needed.
 */
using QDRuna.App;

namespace Game.Tests.App;

public sealed class DownloadStatusDecisionTests
{
    /// <summary>
    /// With no necessary bundles the answer is yes even without a network. Otherwise the network
    /// must be reachable, over wifi or with mobile data permitted.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false, true)]
    [InlineData(true, false, true, true, false)]
    [InlineData(true, true, false, false, false)]
    [InlineData(true, true, false, true, true)]
    [InlineData(true, true, true, false, true)]
    public void Downloading_follows_the_necessary_bundles_the_network_and_the_mobile_data_permission(
        bool hasNecessary, bool reachable, bool wifi, bool carrierAllowed, bool allowed)
        => Assert.Equal(allowed, DownloadStatusDecision.IsAllowed(hasNecessary, reachable, wifi, carrierAllowed));

    /// <summary>
    /// Low disk space stops a running download but gives no action when nothing runs.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, DownloadStatusAction.StartOwnRequests)]
    [InlineData(true, true, true, DownloadStatusAction.StopAll)]
    [InlineData(true, true, false, DownloadStatusAction.None)]
    [InlineData(true, false, true, DownloadStatusAction.None)]
    [InlineData(false, false, true, DownloadStatusAction.StopAll)]
    [InlineData(false, false, false, DownloadStatusAction.None)]
    public void A_refresh_starts_or_stops_only_when_the_disk_and_the_running_state_agree(
        bool allowed, bool lowDisk, bool downloading, DownloadStatusAction action)
        => Assert.Equal(action, DownloadStatusDecision.Decide(allowed, lowDisk, downloading));

    /// <summary>
    /// The margin is 10,000,000: with 100 missing, 10,000,100 free is enough and one less is low.
    /// </summary>
    [Theory]
    [InlineData(10_000_100, 100, false)]
    [InlineData(10_000_099, 100, true)]
    public void Free_space_equal_to_the_missing_total_plus_the_margin_is_not_low(long free, long missing, bool low)
        => Assert.Equal(low, DownloadStatusDecision.IsLowDiskSpace(free, missing));
}
