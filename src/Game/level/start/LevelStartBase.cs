using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The base of the level start popups: the request's data is the level's configuration.</summary>
public abstract class LevelStartBase : ClosablePopup
{
    /// <summary>The start box is opened again after the level was failed.</summary>
    public static bool IsRetry;

    /// <summary>The level the last start box was shown for; a popup opened from it reopens it for this level.</summary>
    public static int LevelId { get; set; }

    /// <summary>The popup class this start box reports for its hide requests.</summary>
    public virtual Type GetStartBoxType() => GetType();

    protected override void OnShowEffectStart()
    {
        base.OnShowEffectStart();
        Pelk.GameEvents.sendEnterLevelPage();
        if (AnimInfo?.data is LevelConfig config) LevelId = config.id;
    }
}
