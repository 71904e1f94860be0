namespace QDRuna.Home;

/// <summary>The data of the character info popup: the character shown.</summary>
public sealed class CharacterInfoBoxData
{
    public string characterId = "";
}
