namespace QDRuna.Board;

/// <summary>The board skin a level is drawn with.</summary>
public enum LevelSkinType
{
    Normal = 0,
    Halloween = 1,
    Beach = 2,
}
