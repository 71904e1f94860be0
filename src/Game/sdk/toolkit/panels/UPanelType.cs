namespace QDRuna.Sdk;

/// <summary>The layer a toolkit panel opens on.</summary>
public enum UPanelType
{
    Normal = 0,
    Popup = 1,
}
