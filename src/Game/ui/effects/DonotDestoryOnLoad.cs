using Platform;

namespace QDRuna;

/// <summary>Keeps its object across scene loads.</summary>
public sealed class DonotDestoryOnLoad : Behaviour
{
    protected override void Awake() => DontDestroyOnLoad(GameObject);
}
