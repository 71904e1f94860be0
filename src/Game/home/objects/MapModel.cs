using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>A map's level range read from its JSON record; its node list is read and kept nowhere.</summary>
public sealed class MapModel
{
    static readonly RuntimeScoped<Holder> holder = new(() => new Holder());

    sealed class Holder { public MapModel? instance; }

    public static MapModel? Instance { get => holder.Value.instance; set => holder.Value.instance = value; }

    public int id, startID, endID, nodesCount, currentLV;

    public MapModel(QDJSONObject conf)
    {
        id = conf.GetInt("id");
        startID = conf.GetInt("start");
        endID = conf.GetInt("end");
        nodesCount = endID - startID + 1;
        if (conf.TryGet("nodes", out var nodes)) InitNodes(nodes);
    }

    public void InitNodes(QDJSONObject? nodes)
    {
        // The map nodes carry nothing the home uses.
    }
}
