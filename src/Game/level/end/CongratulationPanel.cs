using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The congratulation of a normal level, component "CongratulationPanel" of the package "Game"; its view stays hidden.</summary>
public sealed class CongratulationPanel : FairyUIBase
{
    public CongratulationBase? instance;

    protected override void OnInit()
    {
        instance = new CongratulationBase();
        instance.Show(mainUI, false);
        WindowStateLine.Shown(GameObject.Name);
    }
}
