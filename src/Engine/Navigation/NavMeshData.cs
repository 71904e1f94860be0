using System.Numerics;
using System.Text.Json;

namespace Platform.Navigation;

/// <summary>
/// Walkable ground as a grid of square cells on the x-z plane, made from walkable polygons (less obstacle
/// polygons) or given cell by cell. A cell is walkable when its centre is; heights come from the polygons, or from
/// the grid's own height. With "plane": "xy" the ground lies on the world's x-y plane (a map drawn facing a camera
/// that looks along +z): corners are [x, y] or [x, y, height], and the height rises towards the camera (−z).
/// The grid itself always works in ground coordinates (x, height, depth); <see cref="ToGround"/> and
/// <see cref="ToWorld"/> turn world points into them and back. JSON:
/// <code>
/// { "cellSize": 0.25, "plane": "xz" or "xy",
///   "areas": [{ "points": [[x, z] or [x, y, z], …], "height": y, "area": 0 }],
///   "obstacles": [{ "points": [[x, z], …] }] }
/// { "grid": { "origin": [x, y, z], "cellSize": 1, "rows": ["..#..", …] } }   ('.' walkable, first row at the smallest z)
/// </code>
/// </summary>
public sealed class NavMeshData
{
    readonly bool[] walkable;
    readonly int[] areas;
    readonly NavPolygon[] polygons;
    readonly float flatHeight;

    NavMeshData(string name, Vector2 origin, float cellSize, int columns, int rows, bool[] walkable, int[] areas,
        NavPolygon[] polygons, float flatHeight, bool xyPlane = false)
    {
        IsXYPlane = xyPlane;
        Name = name;
        Origin = origin;
        CellSize = cellSize;
        Columns = columns;
        Rows = rows;
        this.walkable = walkable;
        this.areas = areas;
        this.polygons = polygons;
        this.flatHeight = flatHeight;
    }

    public string Name { get; }
    /// <summary>The (x, z) corner of cell (0, 0).</summary>
    public Vector2 Origin { get; }
    public float CellSize { get; }
    public int Columns { get; }
    public int Rows { get; }
    /// <summary>The ground lies on the world's x-y plane, its height along −z.</summary>
    public bool IsXYPlane { get; }
    /// <summary>The world direction in which the ground's height rises.</summary>
    public Vector3 Up => IsXYPlane ? -Vector3.UnitZ : Vector3.UnitY;

    /// <summary>A world point in ground coordinates (x, height, depth).</summary>
    public Vector3 ToGround(Vector3 world) => IsXYPlane ? new Vector3(world.X, -world.Z, world.Y) : world;

    /// <summary>A point in ground coordinates back in the world.</summary>
    public Vector3 ToWorld(Vector3 ground) => IsXYPlane ? new Vector3(ground.X, ground.Z, -ground.Y) : ground;

    /// <summary>A world point moved onto the ground's height at its place.</summary>
    public Vector3 OnGround(Vector3 world)
    {
        var g = ToGround(world);
        g.Y = HeightAt(g.X, g.Z);
        return ToWorld(g);
    }

    public bool IsWalkable(int column, int row, int areaMask = NavMesh.AllAreas)
        => column >= 0 && row >= 0 && column < Columns && row < Rows && walkable[row * Columns + column]
           && (areaMask & (1 << areas[row * Columns + column])) != 0;

    public (int Column, int Row) CellOf(float x, float z)
        => ((int)MathF.Floor((x - Origin.X) / CellSize), (int)MathF.Floor((z - Origin.Y) / CellSize));

    public Vector3 CellCenter(int column, int row)
    {
        float x = Origin.X + (column + 0.5f) * CellSize, z = Origin.Y + (row + 0.5f) * CellSize;
        return new Vector3(x, HeightAt(x, z), z);
    }

    /// <summary>The ground height at a point: that of the walkable polygon under it, else the grid's height.</summary>
    public float HeightAt(float x, float z)
    {
        foreach (var polygon in polygons)
            if (polygon.Contains(x, z)) return polygon.HeightAt(x, z);
        return flatHeight;
    }

    public static NavMeshData FromJson(string name, JsonElement root)
        => root.TryGetProperty("grid", out var grid) ? FromGrid(name, grid) : FromPolygons(name, root);

    static NavMeshData FromGrid(string name, JsonElement grid)
    {
        var origin = Floats(grid, "origin");
        float cellSize = Size(grid);
        var lines = grid.GetProperty("rows").EnumerateArray().Select(r => r.GetString() ?? "").ToArray();
        int columns = lines.Length == 0 ? 0 : lines.Max(l => l.Length);
        var walkable = new bool[columns * lines.Length];
        for (int r = 0; r < lines.Length; r++)
            for (int c = 0; c < lines[r].Length; c++) walkable[r * columns + c] = lines[r][c] == '.';
        float height = origin.Length > 1 ? origin[1] : 0;
        return new NavMeshData(name, new Vector2(origin[0], origin.Length > 2 ? origin[2] : 0), cellSize, columns, lines.Length,
            walkable, new int[walkable.Length], [], height);
    }

    static NavMeshData FromPolygons(string name, JsonElement root)
    {
        float cellSize = Size(root);
        bool xy = root.TryGetProperty("plane", out var plane) && plane.GetString() == "xy";
        var walkablePolygons = Polygons(root, "areas", xy);
        var obstacles = Polygons(root, "obstacles", xy);
        if (walkablePolygons.Count == 0) throw new FormatException("navigation data needs walkable areas or a grid");
        var min = new Vector2(walkablePolygons.Min(p => p.Min.X), walkablePolygons.Min(p => p.Min.Y));
        var max = new Vector2(walkablePolygons.Max(p => p.Max.X), walkablePolygons.Max(p => p.Max.Y));
        int columns = Math.Max(1, (int)MathF.Ceiling((max.X - min.X) / cellSize));
        int rows = Math.Max(1, (int)MathF.Ceiling((max.Y - min.Y) / cellSize));
        var walkable = new bool[columns * rows];
        var areas = new int[columns * rows];
        for (int r = 0; r < rows; r++)
            for (int c = 0; c < columns; c++)
            {
                float x = min.X + (c + 0.5f) * cellSize, z = min.Y + (r + 0.5f) * cellSize;
                var polygon = walkablePolygons.FirstOrDefault(p => p.Contains(x, z));
                if (polygon == null || obstacles.Any(o => o.Contains(x, z))) continue;
                walkable[r * columns + c] = true;
                areas[r * columns + c] = polygon.Area;
            }
        return new NavMeshData(name, min, cellSize, columns, rows, walkable, areas, [.. walkablePolygons], 0, xy);
    }

    static List<NavPolygon> Polygons(JsonElement root, string key, bool xy)
    {
        var list = new List<NavPolygon>();
        if (!root.TryGetProperty(key, out var items)) return list;
        foreach (var item in items.EnumerateArray())
        {
            float height = item.TryGetProperty("height", out var h) ? h.GetSingle() : 0;
            int area = item.TryGetProperty("area", out var a) ? a.GetInt32() : 0;
            if (area is < 0 or > 31) throw new FormatException($"area {area} is outside 0 to 31");
            var corners = item.GetProperty("points").EnumerateArray().Select(p =>
            {
                var f = p.EnumerateArray().Select(e => e.GetSingle()).ToArray();
                return f.Length switch
                {
                    2 => new Vector3(f[0], height, f[1]),
                    3 => xy ? new Vector3(f[0], f[2], f[1]) : new Vector3(f[0], f[1], f[2]),
                    _ => throw new FormatException("a corner is [x, z] or [x, y, z]"),
                };
            }).ToList();
            if (corners.Count < 3) throw new FormatException("a polygon needs at least three corners");
            list.Add(new NavPolygon(corners, area));
        }
        return list;
    }

    static float Size(JsonElement e)
    {
        float size = e.TryGetProperty("cellSize", out var s) ? s.GetSingle() : 0.25f;
        return size > 0 ? size : throw new FormatException("the cell size must be above 0");
    }

    static float[] Floats(JsonElement e, string key)
        => e.TryGetProperty(key, out var v) ? [.. v.EnumerateArray().Select(x => x.GetSingle())] : [0, 0, 0];
}
