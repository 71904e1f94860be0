/*
 * Parses the arguments, builds a runtime over the content folder, then exports the charge tables
 * or checks them, with load first reading a general table back in. Both load and check end in the
 * same checks, while export returns before them. The exit code is 1 for bad arguments or missing
 * content or configuration, 2 when the checks report problems, and 0 otherwise.
 */
using PayConfigTool;
using Pelk;
using Platform;

const string Usage = """
    Checks the store charge tables of content/Resources/Sdk/U3DPayConfig.json and exports them.
    usage: PayConfigTool [--content DIR] [--out DIR] [check|export|load TAG]
      check        the OPPO regional tables on their own and against the general table (default)
      export       writes "u3dpayconfig_" + tag + ".json" and "oppo_charge.json" to the output folder
      load TAG     reads "u3dpayconfig_" + TAG + ".json" back from the output folder and checks it
      --content    the packaged data folder (the repository's content/ by default)
      --out        the output folder (the current folder by default)
    """;

string? content = null;
string output = Directory.GetCurrentDirectory();
string command = "check";
string tag = "";
// An option without its value, such as a final "load", fails its guard and falls to the usage
// text. A value is taken as it stands, so "--out check" names a folder, and the last command given
// wins.
for (int i = 0; i < args.Length; i++)
{
    switch (args[i])
    {
        case "--content" when i + 1 < args.Length: content = args[++i]; break;
        case "--out" when i + 1 < args.Length: output = args[++i]; break;
        case "check" or "export": command = args[i]; break;
        case "load" when i + 1 < args.Length: command = "load"; tag = args[++i]; break;
        default:
            Console.Error.WriteLine(Usage);
            return 1;
    }
}
content ??= Platform.Storage.StoragePaths.FindContentDirectory();
if (content == null)
{
    Console.Error.WriteLine("No content folder found.");
    return 1;
}

// The GUID gives each run its own data folder, so parallel runs don't share one.
using var runtime = new Runtime(new RuntimeOptions { DataDirectory = Path.Combine(Path.GetTempPath(), "payconfigtool-" + Guid.NewGuid().ToString("N")), ContentDirectory = content });
if (command == "load")
{
    Console.WriteLine(PayConfigExport.loadFromConfig(tag, output));
}
var config = U3DPayConfig.getInstance();
if (config == null)
{
    Console.Error.WriteLine("No charge configuration in " + content);
    return 1;
}
if (command == "export")
{
    Console.WriteLine(PayConfigExport.writeToLocal(config, output));
    if (GP_OppoChargeConfig.Instance is { } exportOppo) Console.WriteLine(PayConfigExport.saveToLocal(exportOppo, output));
    return 0;
}
if (GP_OppoChargeConfig.Instance is not { } oppo)
{
    Console.WriteLine("No OPPO tables to check.");
    return 0;
}
// The list is enumerated once here, so printing and counting don't repeat the checks.
var lines = OppoChargeCheck.validCharges(oppo).Concat(OppoChargeCheck.validToGP(oppo, config)).ToList();
foreach (var line in lines) Console.WriteLine(line);
Console.WriteLine(lines.Count == 0 ? "The charge tables agree." : lines.Count + " problems.");
return lines.Count == 0 ? 0 : 2;
