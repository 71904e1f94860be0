using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The base of the level start popups: the request's data is the level's configuration.</summary>
public abstract class LevelStartBase : ClosablePopup
{
    /// <summary>The start box is opened again after the level was failed.</summary>
    public static bool IsRetry;

    /// <summary>The popup class this start box reports for its hide requests.</summary>
    public virtual Type GetStartBoxType() => GetType();
}
