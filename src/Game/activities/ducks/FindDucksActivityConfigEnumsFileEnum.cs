/*
 * Lists the find-ducks tables, whose member names serve as file names.
 */
namespace QDRuna.Activities;

public enum FindDucksActivityConfigEnumsFileEnum
{
    FindDucksStaticConf = 0,
}
