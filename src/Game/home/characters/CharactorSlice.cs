using Platform;

namespace QDRuna.Home;

/// <summary>Marks a scene object as a character slice, which a cutscene's transform item destroys with itself.</summary>
public class CharactorSlice : Behaviour;
