/*
 * Parses the options, reads the tables and builds the whole pack in memory before writing, so
 * input rejected with an ArgumentException leaves an existing output file untouched and exits with
 * 1.
 */
using PackBuilder;

const string Usage = """
    Builds a configuration pack from a folder of JSON tables.
    usage: PackBuilder --tables DIR --out FILE [--levels DIR]
      --tables DIR   every DIR/<name>.json becomes the table <name>
      --levels DIR   the level files DIR/*.json become the table "levels"
      --out FILE     the pack to write
    With no arguments it rebuilds the shipped base pack content/config0.dat from content/Resources/GameConfig
    and content/Resources/LevelData/Level.
    """;

try
{
    var options = Options.Parse(args);
    var tables = TableSource.Read(options.Tables, options.Levels);
    var pack = PackWriter.Build(tables);
    File.WriteAllBytes(options.Out, pack);
    Console.WriteLine($"{options.Out}: {tables.Count} tables, {pack.Length} bytes");
    return 0;
}
catch (ArgumentException e)
{
    // Invalid JSON and duplicate or overlong table names arrive here too, not just bad arguments.
    Console.Error.WriteLine(e.Message);
    Console.Error.WriteLine(Usage);
    return 1;
}
