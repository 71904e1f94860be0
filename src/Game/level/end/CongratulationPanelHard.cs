using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The congratulation of a level with a hard type, component "CongratulationPanelHard" of the package "Game"; its view stays hidden.</summary>
public sealed class CongratulationPanelHard : FairyUIBase
{
    CongratulationBase? _congratulation;

    protected override void OnInit()
    {
        _congratulation = new CongratulationBase();
        _congratulation.Show(mainUI, true);
        WindowStateLine.Shown(GameObject.Name);
    }
}
