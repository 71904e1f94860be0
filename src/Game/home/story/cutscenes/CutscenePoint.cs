using Platform;

namespace QDRuna.Home;

/// <summary>
/// A map spot where a character plays cutscenes, on an object tagged "CutscenePoint": an idle character picks a
/// nearby point and one of its cutscenes at random; a tap on the point plays its first cutscene.
/// </summary>
public sealed class CutscenePoint : Behaviour
{
    public const string PointTag = "CutscenePoint";

    /// <summary>The character who plays here.</summary>
    public GameObject? Character;
    /// <summary>The names of the cutscene templates played here.</summary>
    public List<string> Cutscenes = [];
}
