using Platform;

namespace QDRuna.Sdk;

/// <summary>Gives its object a fixed sorting order when its panel is first laid out; it is removed once applied.</summary>
public sealed class UResetPanelChilrenLayer : Behaviour
{
    public int thisLayer;
}
