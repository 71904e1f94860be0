using Platform;

namespace QDRuna.Sdk;

/// <summary>Sits on a panel layer's root: the highest sorting order the panels shown on that layer use.</summary>
public sealed class URootsLayer : Behaviour
{
    public int rootsLayer;
}
