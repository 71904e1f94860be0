using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The time left until a sale of the activity framework opens, as the sale's preview writes it ("Starts in 1 day"):
/// rewritten only when its whole seconds change; its row is hidden while no opening lies ahead.
/// </summary>
public sealed class SaleStartsIn(ActivityType sale, string key, GameObject? row, Text? text)
{
    int _shownSeconds = -1;

    /// <summary>The whole seconds until the sale opens; none when it has no controller or its opening has passed.</summary>
    public static int? SecondsToOpening(ActivityType sale)
    {
        if (!ActivityManager.IsInstantiated || ActivityManager.Instance?.GetController(sale, false) is not { } controller) return null;
        long left = controller.GetConfig().OpenTime - controller.Environment.ServerTime;
        return left > 0 ? (int)Math.Min(left, int.MaxValue) : null;
    }

    /// <summary>Writes the time left anew, as a fresh opening of the preview does.</summary>
    public void Refresh()
    {
        _shownSeconds = -1;
        Update();
    }

    /// <summary>Follows the clock: the row shows while an opening lies ahead, its text the time left.</summary>
    public void Update()
    {
        var left = SecondsToOpening(sale);
        if (row != null && row.ActiveSelf != (left != null)) row.SetActive(left != null);
        if (left is not { } seconds || seconds == _shownSeconds || text == null) return;
        _shownSeconds = seconds;
        text.Value = LangConfig.Current.GetLangByKey(key, UserInfo.FormatUnlimitedTime(seconds));
    }
}
