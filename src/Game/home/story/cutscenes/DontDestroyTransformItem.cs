using Platform;

namespace QDRuna.Home;

/// <summary>Marks a cutscene actor that stays in the scene when the cutscene that bound it goes away.</summary>
public sealed class DontDestroyTransformItem : Behaviour
{
    // A marker: its presence is all it says.
}
