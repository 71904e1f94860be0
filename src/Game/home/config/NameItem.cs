using Platform;

namespace QDRuna.Home;

/// <summary>A nameable object's name with its locked and unlocked views.</summary>
public sealed class NameItem
{
    public string name = "";
    public GameObject? lockView;
    public GameObject? unlockView;
}
