using System.Text;

namespace QDRuna;

/// <summary>One queued analytics event of the tracker base.</summary>
public sealed class TrackItem
{
    public int time;
    public string action = "";
    public List<string> v = [];
    public int level;
    public int confVersion;
    public string appVersion = "";
    public bool persist = true;
    public bool logOnly;
    public string props = "";

    /// <summary>The key duplicate events share: time, action, level, versions and flag, then the props and the non-empty values.</summary>
    public string GetUniqueKey()
    {
        var key = new StringBuilder(string.Format("{0}_{1}_{2}_{3}_{4}_{5}", time, action, level, confVersion, appVersion, logOnly));
        if (!string.IsNullOrEmpty(props)) key.Append('_').Append(props);
        foreach (var value in v.Where(value => !string.IsNullOrEmpty(value))) key.Append('_').Append(value);
        return key.ToString();
    }
}
