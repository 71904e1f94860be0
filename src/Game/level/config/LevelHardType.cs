/*
 * Grades a level's difficulty in rising order; default value is Normal.
 */
namespace QDRuna.Level;

public enum LevelHardType
{
    Normal = 0,
    Hard = 1,
    SuperHard = 2,
}
