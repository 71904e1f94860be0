/*
 * Turns the command line into the input folders and output file of one pack build. With no
 * arguments the paths come from the nearest content folder at or above the working folder;
 * otherwise flags are read in pairs with their values. Unusable input ends in an
 * ArgumentException, which the caller prints with the usage text.
 */
namespace PackBuilder;

/// <summary>The command line: explicit folders and output, or the shipped base pack of the repository's content folder.</summary>
public sealed record Options(string Tables, string? Levels, string Out)
{
    public static Options Parse(string[] args)
    {
        if (args.Length == 0) return ShippedBasePack(FindContentFolder());
        string? tables = null, levels = null, output = null;
        for (int i = 0; i < args.Length; i++)
        {
            // Advances the loop's own index, so the value is not read again as a flag: for "--out
            // a.dat" at i = 0 it returns args[1] and leaves i at 1.
            string Value() => i + 1 < args.Length ? args[++i] : throw new ArgumentException($"{args[i]} needs a value");
            switch (args[i])
            {
                case "--tables": tables = Value(); break;
                case "--levels": levels = Value(); break;
                case "--out": output = Value(); break;
                default: throw new ArgumentException($"unknown argument {args[i]}");
            }
        }
        if (tables == null || output == null) throw new ArgumentException("--tables and --out are required");
        // Checked here because listing a missing folder later would throw an exception that the
        // caller's ArgumentException handler does not catch.
        if (!Directory.Exists(tables)) throw new ArgumentException($"no folder {tables}");
        return new Options(tables, levels, output);
    }

    /// <summary>The base pack beside the built-in resources it is made of.</summary>
    public static Options ShippedBasePack(string content) => new(
        Path.Combine(content, "Resources", "GameConfig"),
        Path.Combine(content, "Resources", "LevelData", "Level"),
        Path.Combine(content, "config0.dat"));

    static string FindContentFolder()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
        {
            var candidate = Path.Combine(dir.FullName, "content", "Resources", "GameConfig");
            if (Directory.Exists(candidate)) return Path.Combine(dir.FullName, "content");
        }
        throw new ArgumentException("no content/Resources/GameConfig above the working folder");
    }
}
