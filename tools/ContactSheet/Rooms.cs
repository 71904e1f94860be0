/*
 * Composes two scenes per area from the art library's drawings, worn on the left and restored on
 * the right, and saves them as one sheet. ObjectsByArea joins the area and object tables into the
 * lists Render works through; missing drawings are added to the caller's problem list and the rest
 * is still drawn.
 */
using System.Text.Json;
using Platform.Art;

namespace ContactSheet;

/// <summary>
/// Each area of the area table laid out as the home shows it, before (worn room, worn objects) and after (restored
/// room, each object in its first skin), side by side: what finishing the area's tasks changes.
/// </summary>
static class Rooms
{
    /// <summary>Where objects stand on the room's floor, floor coverings first.</summary>
    static readonly (int X, int Y)[] Spots = [(256, 250), (160, 228), (352, 228), (256, 176), (200, 300), (312, 300)];

    public static void Render(ArtLibrary art, string tables, string output, List<string> problems)
    {
        var areas = ObjectsByArea(tables);
        // Two columns and two cells per area give each area its own row.
        var sheet = new Sheet("Rooms", 512, 2, areas.Count * 2);
        int index = 0;
        foreach (var (area, all) in areas)
        {
            // Coverings come first to take the first spots and lie beneath what is drawn later.
            // The sort is stable, so the others keep their table order.
            var objects = all.OrderBy(o => MapArt.KindOf(o) is "Rug" or "Path" ? 0 : 1).ToList();
            foreach (var worn in new[] { true, false })
            {
                var room = art.Drawing(worn ? $"Map/Area/{area}/Worn" : $"Map/Area/{area}");
                // The index advances even without a room, otherwise every later pair would slip by
                // one column.
                if (room == null) { problems.Add($"no drawing for area '{area}'"); index++; continue; }
                var scene = new Painter(room.Picture.Width, room.Picture.Height);
                scene.Draw(room.Picture, 0, 0);
                // Objects beyond the number of spots are not shown.
                for (int i = 0; i < objects.Count && i < Spots.Length; i++)
                {
                    var name = worn ? $"Map/Decor/{objects[i]}/Worn" : $"Map/Decor/{objects[i]}/0";
                    if (art.Drawing(name) is not { } decor) { problems.Add($"no drawing for '{name}'"); continue; }
                    var (x, y) = Spots[i];
                    // Centres the object on x and puts its pivot, measured from the bottom edge,
                    // on y: with height 100 and Pivot.Y 0 the top lands at y − 100, so the object
                    // stands on the spot.
                    scene.Draw(decor.Picture, x - decor.Picture.Width / 2, y - (int)(decor.Picture.Height * (1 - decor.Pivot.Y)));
                }
                sheet.Place(index++, scene);
            }
        }
        sheet.Save(Path.Combine(output, "Rooms.png"));
    }

    static SortedDictionary<string, List<string>> ObjectsByArea(string tables)
    {
        var byArea = new SortedDictionary<string, List<string>>(StringComparer.Ordinal);
        // Reading the areas first gives one without objects an empty list and so a row of its own.
        // An object whose area is not in the area table still creates an entry; one without an
        // area is dropped.
        foreach (var table in new[] { "AreaConfig", "ObjectConfig" })
        {
            var path = Path.Combine(tables, table + ".json");
            if (!File.Exists(path)) continue;
            using var doc = JsonDocument.Parse(File.ReadAllText(path));
            if (!doc.RootElement.TryGetProperty(table, out var rows)) continue;
            foreach (var row in rows.EnumerateObject())
            {
                var area = table == "AreaConfig" ? row.Name : row.Value.TryGetProperty("areaId", out var a) ? a.GetString() : null;
                if (string.IsNullOrEmpty(area)) continue;
                if (!byArea.TryGetValue(area, out var list)) byArea[area] = list = [];
                if (table == "ObjectConfig") list.Add(row.Name);
            }
        }
        return byArea;
    }
}
