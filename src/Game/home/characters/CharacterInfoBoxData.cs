namespace QDRuna.Home;

/// <summary>The data of the character info popup: the character shown and whether its head marked news.</summary>
public sealed class CharacterInfoBoxData(string cid, bool highLight)
{
    public readonly string cid = cid;
    public readonly bool highLight = highLight;
}
