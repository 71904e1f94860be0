/*
 * Checks how the map's character strip orders its heads and whether it reuses them. The sort rule
 * is tested alone on hand-made rows, and the whole strip is tested over the loaded character table
 * with one character met. The constructor loads that table and installs the user as the game's
 * current one before a strip is built.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;

namespace Game.Tests.Home.Book;

/// <summary>The map's character strip: its order and its heads, over the shipped character table.</summary>
public sealed class CharacterStripTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public CharacterStripTests()
    {
        CharacterInfoConfig.Current.Init();
        GameManager.Instance!.User = user;
    }

    public void Dispose() => kit.Dispose();

    static GameObject Child(Transform parent, string name)
    {
        var obj = GameObject.CreateUI(name);
        obj.Transform.SetParent(parent, false);
        return obj;
    }

    static MapUICharacterInfo Strip()
    {
        var root = GameObject.CreateUI("MapUICharacterInfo");
        // The root stays inactive until the whole tree and its components exist, so activating it
        // last never exposes a half-built strip.
        root.SetActive(false);
        var heads = Child(Child(root.Transform, "panel").Transform, "headParent");
        var head = Child(heads.Transform, "headPrefab");
        Child(head.Transform, "head").AddComponent<Image>();
        Child(head.Transform, "name").AddComponent<Text>();
        Child(head.Transform, "noti");
        head.AddComponent<CharacterInfoHeadIcon>();
        var strip = root.AddComponent<MapUICharacterInfo>();
        root.SetActive(true);
        return strip;
    }

    static CharacterInfoItem Row(string id, int screenIndex)
        => new(QDRuna.Utils.QDJSON.Deserialize("{\"CharacterId\": \"" + id + "\"}")!, screenIndex);

    [Fact]
    public void Met_characters_come_first_then_by_screen_index_then_in_table_order()
    {
        // C and E are met and lead by index, 1 before 2. The rest follow as D 0, B 1 and A 3, so B
        // trails C although both have index 1.
        var list = new List<CharacterInfoItem> { Row("A", 3), Row("B", 1), Row("C", 1), Row("D", 0), Row("E", 2) };
        MapUICharacterInfo.SortHeads(list, id => id is "E" or "C");
        Assert.Equal(["C", "E", "D", "B", "A"], list.Select(r => r.characterId));
    }

    [Fact]
    public void The_strip_shows_a_head_per_character_the_met_one_first_and_reuses_them_on_the_next_opening()
    {
        // Meeting the table's last character means that table order alone cannot put its head
        // first.
        var met = CharacterInfoConfig.Current.characterList[^1].characterId;
        user.GetDataModel<CharacterInfoUserModel>()!.UnlockCharactors([met]);
        var strip = Strip();
        strip.Show();
        // The search includes inactive objects and drops the template, which sits under the same
        // parent as the heads.
        var icons = strip.headParent!.GetComponentsInChildren<CharacterInfoHeadIcon>(true).Where(i => i != strip.headPrefab).ToArray();
        Assert.Equal(CharacterInfoConfig.Current.characterList.Count, icons.Length);
        Assert.Equal(met, icons[0].characterId);
        Assert.All(icons.Skip(1), i => Assert.Equal(CharacterInfoHeadIcon.HiddenName, i.name!.Value));

        kit.Runtime.RunFrames(90);
        strip.Show();
        var again = strip.headParent.GetComponentsInChildren<CharacterInfoHeadIcon>(true).Where(i => i != strip.headPrefab).ToArray();
        // The arrays are compared element by element, so a new, missing or moved head on the
        // second opening fails here.
        Assert.Equal(icons, again);
    }
}
