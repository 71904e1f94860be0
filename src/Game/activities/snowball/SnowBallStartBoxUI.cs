using Platform;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// The snowball panel on the level-start popup: it shows the player's snow level and fades in with it; a level
/// below 0 (the event not started) hides it. <see cref="FadeAway"/> fades it out as the popup goes.
/// </summary>
public sealed class SnowBallStartBoxUI : Behaviour
{
    CanvasGroupFade? _fade;
    int _level = -1;

    public int Level => _level;

    protected override void Awake() => _fade = GetComponent<CanvasGroupFade>() ?? GameObject.AddComponent<CanvasGroupFade>();

    public void Refresh(int level)
    {
        _level = level;
        bool shown = level >= 0;
        GameObject.SetActive(shown);
        if (!shown) return;
        if (Transform.Find("level")?.GetComponent<Platform.UI.Widgets.Text>() is { } label) label.Value = level.ToString(System.Globalization.CultureInfo.InvariantCulture);
        _fade?.FadeInAnim(null);
    }

    public void FadeAway() => _fade?.FadeOutAnim(null);
}
