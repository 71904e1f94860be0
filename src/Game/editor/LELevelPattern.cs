namespace LevelEditor;

/// <summary>The kind of a level by its first goal, under the names of the goal item kinds.</summary>
public enum LELevelPattern
{
    None = 0,
    Collection = 1,
    Addition = 2,
    Element = 3,
    Obstacle = 4,
    OutElement = 5,
    Jam = 7,
    Plank = 8,
}
