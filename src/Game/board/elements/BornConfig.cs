namespace QDRuna.Board;

/// <summary>The birth effect and sound of a special piece of one sub-type.</summary>
public sealed class BornConfig
{
    public int subType;
    public string bornPath = "";
    public string bornAudio = "";
}
