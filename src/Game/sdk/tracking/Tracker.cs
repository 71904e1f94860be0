using QDRuna.Utils;

namespace QDRuna.Sdk;

/// <summary>The analytics tracker: it carries the configuration version into the events it sends.</summary>
public sealed class Tracker : MSingleton<Tracker>
{
    public int confVersion;

    /// <summary>The install report goes to no analytics service on this platform.</summary>
    public void TrackInstall()
    {
    }

    /// <summary>The device report goes to no analytics service on this platform.</summary>
    public void TrackDeviceInfo()
    {
    }

    /// <summary>The level's "stage" log goes to no analytics service on this platform.</summary>
    public void TrackLevelDetail(QDJSONObject stage)
    {
    }
}
