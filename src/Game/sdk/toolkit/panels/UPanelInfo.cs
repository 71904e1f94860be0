using Platform;

namespace QDRuna.Sdk;

/// <summary>What the panel manager knows of a panel before it is shown: its template, layer and back function.</summary>
public sealed class UPanelInfo
{
    public GameObject? trans;
    public UPanelType type;
    public bool canReturn = true;
    public bool destoryOnLoad;
    public Action? retFunc;
}
