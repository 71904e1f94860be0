using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace QDRuna;

/// <summary>Shows a remaining time in a text widget, rewriting the text only when the whole second changes.</summary>
public sealed class TimeText : Behaviour
{
    public Text? _textTime;
    int _lastUpdateTime;

    /// <summary>Shows <paramref name="time"/> seconds, rounded up to whole seconds, as a duration text.</summary>
    public void SetTime(float time)
    {
        int seconds = (int)Math.Ceiling(time);
        if (seconds == _lastUpdateTime) return;
        if (_textTime == null)
        {
            QDDebug.LogError("[TimeText] no text widget on " + Name);
            return;
        }
        _lastUpdateTime = seconds;
        _textTime.Value = UserInfo.FormatUnlimitedTime(seconds);
    }
}
