using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The settings menu and the background chooser's widgets, found at creation.</summary>
public sealed partial class GamePanel
{
    static readonly string[] SettingsChildren =
    [
        "btnSettings", "btnMusic", "btnSound", "btnBackground", "btnExit", "picD1", "jump", "btnDead", "picBG1", "picBG2",
        "picBGHard1", "picBGHard2", "changeBg", "listBackGround", "btnChangeBgL", "btnChangeBgR", "btnYes",
        "barFlower1", "barFlower2", "picFlowerCollection",
    ];

    GButton? btnNo;

    void FindSettingsChildren()
    {
        foreach (var name in SettingsChildren) Child(name);
        btnNo = Child("btnNo") as GButton;
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(mainUI, "jump"), false);
        FGUIUtils.SetVisible(FGUIUtils.GetGObject(mainUI, "btnDead"), false);
    }
}
