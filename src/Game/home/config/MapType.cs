namespace QDRuna.Home;

/// <summary>The home maps; a map is named by its member name in template paths and tables.</summary>
public enum MapType
{
    InValid = -1,
    House = 0,
    Island = 1,
    BeachParty = 2,
    Halloween = 3,
    Downtown = 4,
    house1 = 5,
    house2 = 6,
    house3 = 7,
    house4 = 8,
}
