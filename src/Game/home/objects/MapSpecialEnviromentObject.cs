using QDRuna.Economy;
using QDRuna.UI;

namespace QDRuna.Home;

/// <summary>
/// A decor object whose tap opens a window: the decor object's own tap runs first, then the object plays its click
/// animation and sound once more (also after a long press the base swallowed); the sign-in calendar opens for
/// <see cref="WindowName.DailysignWindow"/>, claiming only when the bonus is due.
/// </summary>
public class MapSpecialEnviromentObject : MapEnviromentObject
{
    public WindowName winName;
    public string cutsceen = "";

    public override void OnClick()
    {
        if (Platform.UI.Stage.Inst.IsTouchOnUI) return;
        base.OnClick();
        if (MapObjectItem is { } row) PlayClickFeedback(row);
        if (winName == WindowName.DailysignWindow) DailysignWindow.Open();
    }
}
