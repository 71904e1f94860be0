using Platform;

namespace QDRuna.Sdk;

/// <summary>A toolkit panel's settings as the panel manager reads them.</summary>
public class UVisualPanel : Behaviour
{
    public string panelName = "";
    public UPanelType panelType = UPanelType.Normal;
    public bool canReturn = true;
    public bool needPraticleIgnoreTimeScale;
    public bool destoryOnLoad;

    /// <summary>Hands the panel's own back function to the panel manager under this panel's name.</summary>
    public Action? specialBackFunction
    {
        set => USingletonMono<UPanelManager>.Instance?.SetPanelSpecialFunction(panelName, value);
    }
}
