using Platform;

namespace QDRuna.Home;

/// <summary>Names an animal for the cutscene step that shows speech bubbles over it.</summary>
public sealed class MapAnimalInfo : Behaviour
{
    public string id = "";
}
