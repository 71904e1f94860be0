using System.Text.Json;
using Platform.Scenes;

namespace QDRuna;

public partial class GameObjectPoolManager
{
    /// <summary>One configured pool, shared by reference between the manager's table and its callers.</summary>
    public sealed class PoolObjConfig : ITemplateValue
    {
        /// <summary>The asset path: the pool's key and the name of its scene object.</summary>
        public string path = "";
        public int countConfig = 5;
        /// <summary>The idle instances the pool is brought to when its place loads; below 1 the path gets no pool.</summary>
        public int countReal;
        public PoolObjectResource resource;
        public PoolGroup pGroup;

        public void ReadTemplate(JsonElement value)
        {
            if (value.TryGetProperty(nameof(path), out var p)) path = p.GetString() ?? "";
            if (value.TryGetProperty(nameof(countConfig), out var config)) countConfig = config.GetInt32();
            if (value.TryGetProperty(nameof(countReal), out var real)) countReal = real.GetInt32();
            if (value.TryGetProperty(nameof(resource), out var r)) resource = (PoolObjectResource)TemplateReader.Convert(r, typeof(PoolObjectResource))!;
            if (value.TryGetProperty(nameof(pGroup), out var g)) pGroup = (PoolGroup)TemplateReader.Convert(g, typeof(PoolGroup))!;
        }
    }

    /// <summary>A group of pool configurations.</summary>
    public sealed class PoolObjConfigGroup
    {
        public PoolGroup pGroup;
        public PoolObjConfig[] configs = [];
    }

    /// <summary>The stored form of one place's entries.</summary>
    public sealed class ArrayWrapper : ITemplateValue
    {
        public PoolObjConfig[] array = [];

        public void ReadTemplate(JsonElement value)
        {
            if (value.TryGetProperty(nameof(array), out var entries))
                array = (PoolObjConfig[])TemplateReader.Convert(entries, typeof(PoolObjConfig[]))!;
        }
    }
}
