/*
 * Holds a name and its nodes, set either by the constructor or by ReadTemplate, which throws a
 * FormatException when the name or the node array is missing or of the wrong JSON kind.
 */
using System.Numerics;
using System.Text.Json;
using Platform.Scenes;

namespace Platform.Tweens;

/// <summary>A named list of path nodes, read from template data as <c>{"name": "flying_path1", "nodes": [[x, y, z], …]}</c>.</summary>
public sealed class NamedPath : ITemplateValue
{
    public NamedPath() { }

    public NamedPath(string name, IEnumerable<Vector3> nodes)
    {
        Name = name;
        // Copied into a new list, so later changes to the caller's sequence do not reach this
        // path.
        Nodes = [.. nodes];
    }

    public string Name { get; private set; } = "";
    public IReadOnlyList<Vector3> Nodes { get; private set; } = [];

    void ITemplateValue.ReadTemplate(JsonElement value)
    {
        if (value.ValueKind != JsonValueKind.Object || !value.TryGetProperty("name", out var name) || name.ValueKind != JsonValueKind.String)
            throw new FormatException("a named path needs a name");
        // Set before the nodes are checked so that the next error can name the path.
        Name = name.GetString()!;
        if (!value.TryGetProperty("nodes", out var nodes) || nodes.ValueKind != JsonValueKind.Array)
            throw new FormatException($"path '{Name}' needs nodes");
        Nodes = [.. nodes.EnumerateArray().Select(Node)];
    }

    static Vector3 Node(JsonElement node)
    {
        var f = node.EnumerateArray().Select(e => e.GetSingle()).ToArray();
        if (f.Length < 2) throw new FormatException("a path node needs x and y");
        // A node [1, 2] becomes (1, 2, 0), and numbers past the third are ignored.
        return new Vector3(f[0], f[1], f.Length > 2 ? f[2] : 0);
    }
}
