using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One talk: the object that talks, its delay in seconds, its picture, and the actions and map points where it may happen.</summary>
public sealed class TalkItem(string id, QDJSONObject row)
{
    public readonly string id = id;
    public readonly string objectId = row.GetString("obj", "") ?? "";
    public readonly float delay = row.GetInt("delay") / 1000f;
    public readonly string image = row.GetString("image", "") ?? "";
    public readonly HashSet<string> actions = [.. ConfigRows.Texts(row.Get("actions"))];
    public readonly HashSet<string> points = [.. ConfigRows.Texts(row.Get("points"))];

    public override string ToString()
        => $"[TalkItem] ToString id = {id}, objectId = {objectId}, actions = {actions.Count}, points = {points.Count}, image = {image}, delay = {delay}";
}
