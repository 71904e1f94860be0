using System.Numerics;
using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Platform.Navigation;

/// <summary>
/// The walkable ground of the current runtime: the navigation data added to it, point sampling and path search.
/// Area masks select the areas (bit n for area n).
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    static readonly ConditionalWeakTable<Runtime, List<NavMeshData>> worlds = new();

    static List<NavMeshData> Data => worlds.GetOrCreateValue(Runtime.Current);

    public static IReadOnlyList<NavMeshData> Loaded => Data;

    public static void Add(NavMeshData data)
    {
        if (!Data.Contains(data)) Data.Add(data);
    }

    public static void Remove(NavMeshData data) => Data.Remove(data);

    public static void Clear() => Data.Clear();

    /// <summary>Navigation data from a built-in resource (see <see cref="NavMeshData"/>), or null with a log line.</summary>
    public static NavMeshData? Load(string resourcePath)
    {
        var text = Runtime.Current.Resources.LoadText(resourcePath);
        if (text == null)
        {
            Log.Warning($"[Navigation] No navigation data '{resourcePath}'.");
            return null;
        }
        try
        {
            using var doc = JsonDocument.Parse(text);
            return NavMeshData.FromJson(resourcePath, doc.RootElement);
        }
        catch (Exception e) when (e is JsonException or FormatException or InvalidOperationException or KeyNotFoundException)
        {
            Log.Error($"[Navigation] Navigation data '{resourcePath}' cannot be read: {e.Message}");
            return null;
        }
    }

    /// <summary>The walkable point nearest to a point, when one lies within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 point, out NavMeshHit hit, float maxDistance, int areaMask = AllAreas)
    {
        hit = default;
        float best = float.MaxValue;
        foreach (var data in Data)
        {
            var ground = data.ToGround(point);
            int rings = (int)MathF.Ceiling(maxDistance / data.CellSize) + 1;
            if (!PathFinder.NearestCell(data, ground, areaMask, rings, out var cell)) continue;
            var onCell = ClosestInCell(data, cell, ground);
            float d = Vector3.Distance(ground, onCell);
            if (d <= maxDistance && d < best)
            {
                best = d;
                hit = new NavMeshHit(data.ToWorld(onCell), d);
            }
        }
        return best < float.MaxValue;
    }

    /// <summary>A path over the data under the start; an unreachable end gives a partial path to the nearest reachable point.</summary>
    public static NavMeshPath CalculatePath(Vector3 from, Vector3 to, int areaMask = AllAreas)
    {
        var data = DataUnder(from, areaMask);
        if (data == null) return NavMeshPath.Invalid;
        return PathFinder.Find(data, from, to, areaMask);
    }

    /// <summary>The same search into a path its caller keeps for its next searches; its status says whether one was found.</summary>
    internal static NavMeshPathStatus CalculatePath(Vector3 from, Vector3 to, int areaMask, NavMeshPath into)
    {
        if (DataUnder(from, areaMask) is { } data) PathFinder.Find(data, from, to, areaMask, into);
        else into.Refill(null, NavMeshPathStatus.Invalid);
        return into.Status;
    }

    /// <summary>The data with walkable ground nearest to a world point.</summary>
    public static NavMeshData? DataUnder(Vector3 point, int areaMask)
    {
        NavMeshData? found = null;
        float best = float.MaxValue;
        foreach (var data in Data)
        {
            var ground = data.ToGround(point);
            if (!PathFinder.NearestCell(data, ground, areaMask, out var cell)) continue;
            float d = Vector3.Distance(ground, ClosestInCell(data, cell, ground));
            if (d < best) { best = d; found = data; }
        }
        return found;
    }

    static Vector3 ClosestInCell(NavMeshData data, (int Column, int Row) cell, Vector3 point)
    {
        float x0 = data.Origin.X + cell.Column * data.CellSize, z0 = data.Origin.Y + cell.Row * data.CellSize;
        float x = Math.Clamp(point.X, x0, x0 + data.CellSize), z = Math.Clamp(point.Z, z0, z0 + data.CellSize);
        return new Vector3(x, data.HeightAt(x, z), z);
    }
}
