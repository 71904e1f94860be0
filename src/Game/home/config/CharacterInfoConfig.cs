using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>The character book tables (built-in): the characters ("CharacterInfo") and their fun facts ("FunFacts").</summary>
public sealed class CharacterInfoConfig
{
    public static readonly string[] fileNames = ["CharacterInfo", "FunFacts"];

    static readonly RuntimeScoped<CharacterInfoConfig> current = new(() => new CharacterInfoConfig());

    public static CharacterInfoConfig Current => current.Value;

    public Dictionary<string, CharacterInfoItem> characterInfos = new(StringComparer.Ordinal);
    public readonly List<CharacterInfoItem> characterList = [];
    public Dictionary<string, FunFactItem> funfacts = new(StringComparer.Ordinal);
    public readonly Dictionary<string, List<string>> funId = new(StringComparer.Ordinal);

    public void Init()
    {
        ReadCharacterInfo(fileNames[0]);
        ReadFunFacts(fileNames[1]);
    }

    public void ReadCharacterInfo(string conf)
    {
        characterInfos = new(StringComparer.Ordinal);
        characterList.Clear();
        int position = 0;
        foreach (var row in Rows(conf, "CharacterInfoConfig::Init"))
        {
            var item = new CharacterInfoItem(row, position++);
            characterInfos[item.characterId] = item;
            characterList.Add(item);
        }
    }

    public void ReadFunFacts(string conf)
    {
        funfacts = new(StringComparer.Ordinal);
        funId.Clear();
        foreach (var row in Rows(conf, "FunFactConfig::Init"))
        {
            var fact = new FunFactItem(row);
            funfacts[fact.funFactId] = fact;
            if (!funId.TryGetValue(fact.characterId, out var ids)) funId[fact.characterId] = ids = [];
            ids.Add(fact.funFactId);
        }
    }

    static IEnumerable<QDJSONObject> Rows(string conf, string prefix)
        => ConfigRows.Of(GameConfig.ReadConfig(conf, true), TableMessages.Standard(prefix))?.Values.OfType<QDJSONObject>() ?? [];

    public List<CharacterInfoItem> GetCharactersByGroupId(int groupId) => characterList.FindAll(c => c.groupId == groupId);
}
