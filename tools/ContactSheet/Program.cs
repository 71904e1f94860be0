/*
 * Gathers complaints from the log, the local Render, Rooms and Skeletons in one list while the
 * sheets are drawn, and looks at that list only at the end. A picture that fails leaves its cell
 * empty instead of stopping the run, so one run reports as many problems as it can. The exit code
 * follows from the number of distinct messages.
 */
using System.Numerics;
using Platform;
using Platform.Animation;
using Platform.Art;
using ContactSheet;

// Renders every art family, every name the content asks for, each area before and after, and every skeleton's animations to PNG
// sheets, and fails (exit 1) when a name has no drawing or a drawing is blank.
// Usage: dotnet run --project tools/ContactSheet -- [output folder] (default: contact-sheets/)

var output = Path.GetFullPath(args.Length > 0 ? args[0] : "contact-sheets");
var content = Platform.Storage.StoragePaths.FindContentDirectory() ?? Path.GetFullPath("content");
Directory.CreateDirectory(output);
var problems = new List<string>();
// Registered before the runtime is created, so messages logged during its start are caught too.
Log.AddSink((level, message) => { if (message.StartsWith("[Art]") || message.StartsWith("[Skeleton]")) lock (problems) problems.Add(message); });

using var runtime = new Runtime(new RuntimeOptions { ContentDirectory = content, DataDirectory = Path.Combine(Path.GetTempPath(), "contact-sheet-data") });
var art = ArtLibrary.For(runtime);

foreach (var family in art.Families.Order(StringComparer.Ordinal))
    Render(family, [.. FamilyNames(family)], family is "Map" or "Character" ? 192 : 128);
Render("Content", [.. ContentArtNames.Find(content).Keys], 128);
Rooms.Render(art, Path.Combine(content, "Resources", "GameConfig"), output, problems);
Skeletons.Render(art, Path.Combine(content, "Skeletons"), output, problems);

// The same missing picture can be met in a family sheet, the content sheet and several poses; it
// is reported once.
problems = [.. problems.Distinct()];
foreach (var problem in problems) Console.Error.WriteLine("contact sheet: " + problem);
Console.WriteLine(problems.Count == 0 ? $"contact sheets written to {output}" : $"contact sheet: {problems.Count} problem(s)");
return problems.Count == 0 ? 0 : 1;

IEnumerable<string> FamilyNames(string family) => FamilyOf(family)?.Names ?? [];

IArtFamily? FamilyOf(string family) => art.FamilyNamed(family);

void Render(string title, IReadOnlyCollection<string> names, int cell)
{
    var list = names.ToList();
    // The factor makes sheets wider than tall: 100 names give √160 ≈ 12.6, so 13 columns and 8
    // rows. The clamp gives an empty list one column and stops at 16.
    var sheet = new Sheet(title, cell, Math.Clamp((int)MathF.Ceiling(MathF.Sqrt(list.Count * 1.6f)), 1, 16), list.Count);
    for (int i = 0; i < list.Count; i++)
    {
        var drawing = art.Drawing(list[i]);
        // Skipping keeps the index tied to the list position, so later pictures stay in their own
        // cells.
        if (drawing == null) { problems.Add($"no drawing for '{list[i]}'"); continue; }
        if (IsBlank(drawing.Picture)) problems.Add($"'{list[i]}' draws nothing");
        sheet.Place(i, drawing.Picture);
    }
    sheet.Save(Path.Combine(output, title + ".png"));
}

// Alpha of 0.1 or less counts as nothing drawn, so a faint haze does not pass for a picture.
static bool IsBlank(Painter picture)
{
    for (int y = 0; y < picture.Height; y++)
        for (int x = 0; x < picture.Width; x++)
            if (picture.At(x, y).A > 0.1f) return false;
    return true;
}
