namespace QDRuna.Sdk;

/// <summary>The analytics tracker: it carries the configuration version into the events it sends.</summary>
public sealed class Tracker : MSingleton<Tracker>
{
    public int confVersion;

    /// <summary>The install report goes to no analytics service on this platform.</summary>
    public void TrackInstall()
    {
    }

    /// <summary>An item gain (item id, count, source) goes to no analytics service on this platform.</summary>
    public void TrackItemGet(int itemId, int count, QDRuna.Economy.TrackGotSource trackSource)
    {
    }

    /// <summary>The device report goes to no analytics service on this platform.</summary>
    public void TrackDeviceInfo()
    {
    }
}
