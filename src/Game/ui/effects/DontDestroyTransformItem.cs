using Platform;

namespace QDRuna;

/// <summary>Marks an actor that a cutscene keeps across scenes.</summary>
public sealed class DontDestroyTransformItem : Behaviour
{
}
