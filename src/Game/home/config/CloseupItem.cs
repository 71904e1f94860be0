/*
 * Turns one row of the close-up table into the data of a dialogue step. The constructor reads the
 * speaking objects and their animations into lists matched by index, where the order of reading
 * matters, and leaves the plain columns to ReadColumns. Missing texts become empty strings, so
 * callers test for empty and not for null. SkinName joins an object and the animation at the same
 * index into a picture name.
 */
using System.Numerics;
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One close-up of a story dialogue: its speakers and their pictures, the next close-up, tasks, cutscene, figures, backgrounds and emote.</summary>
public sealed class CloseupItem
{
    public readonly string id;
    /// <summary>
    /// Matched by index with anim: obj fills the first entries and obj2 the ones after, so obj
    /// "A|B" with anim "1", obj2 "C" and anim2 "2/3" pairs A with 1, B with 2 and C with 3.
    /// </summary>
    public readonly List<string> objectId = [];
    public readonly List<string> anim = [];
    public readonly List<string> animResourcePathType = [];
    public readonly List<string> activeTaskIds = [];
    public readonly List<string> unlockTaskIds = [];
    public string nextId = "";
    /// <summary>
    /// The fields from here on are not readonly because ReadColumns assigns them, and C# lets a
    /// readonly field be assigned only in the constructor itself or an initializer.
    /// </summary>
    public string cutsceneName = "";
    public string speakId = "";
    public string npc1Id = "", npc1Anim = "";
    public List<string> npc1Action = [];
    public string npc2Id = "", npc2Anim = "";
    public List<string> npc2Action = [];
    public string leftBg = "", leftSpineAni = "", leftSpineLoopAni = "";
    public string npc3Id = "", npc3Anim = "";
    public List<string> npc3Action = [];
    public string npc4Id = "", npc4Anim = "";
    public List<string> npc4Action = [];
    public string rightBg = "", rightSpineAni = "", rightSpineLoopAni = "";
    public string centerSpine = "";
    public Vector2 centerSpineOffset;
    public string npcEmo = "";
    public Vector2 npcEmoOffset;

    public CloseupItem(string id, QDJSONObject row)
    {
        this.id = id;
        AddObjects(Text(row, "obj"));
        var firstAnim = Text(row, "anim").Split('/');
        // Exactly one slash splits the text into path type and name: "x/y" gives x and y, "y"
        // gives an empty type and y, and "x/y/z" gives an empty type and only x.
        animResourcePathType.Add(firstAnim.Length == 2 ? firstAnim[0] : "");
        anim.Add(firstAnim.Length == 2 ? firstAnim[1] : firstAnim[0]);
        nextId = Text(row, "next");
        AddObjects(Text(row, "obj2"));
        animResourcePathType.Add("");
        // Unlike in anim, a slash here separates the animations of successive objects; an empty
        // anim2 still adds one empty entry.
        anim.AddRange(Text(row, "anim2").Split('/'));
        activeTaskIds.AddRange(ConfigRows.Texts(row.Get("activeTaskIds")));
        unlockTaskIds.AddRange(ConfigRows.Texts(row.Get("unlockTaskIds")));
        ReadColumns(row);
    }

    void AddObjects(string obj)
    {
        // An empty text is added as one empty entry, which keeps obj2 from sliding to index 0 when
        // obj is empty.
        if (obj.Contains('|')) objectId.AddRange(obj.Split('|'));
        else objectId.Add(obj);
    }

    void ReadColumns(QDJSONObject row)
    {
        cutsceneName = Text(row, "cutsceneName");
        speakId = Text(row, "speakId");
        (npc1Id, npc1Anim, npc1Action) = (Text(row, "npc1Id"), Text(row, "npc1Anim"), ConfigRows.Texts(row.Get("npc1Action")));
        (npc2Id, npc2Anim, npc2Action) = (Text(row, "npc2Id"), Text(row, "npc2Anim"), ConfigRows.Texts(row.Get("npc2Action")));
        (leftBg, leftSpineAni, leftSpineLoopAni) = (Text(row, "leftBg"), Text(row, "leftSpineAni"), Text(row, "leftSpineLoopAni"));
        (npc3Id, npc3Anim, npc3Action) = (Text(row, "npc3Id"), Text(row, "npc3Anim"), ConfigRows.Texts(row.Get("npc3Action")));
        (npc4Id, npc4Anim, npc4Action) = (Text(row, "npc4Id"), Text(row, "npc4Anim"), ConfigRows.Texts(row.Get("npc4Action")));
        (rightBg, rightSpineAni, rightSpineLoopAni) = (Text(row, "rightBg"), Text(row, "rightSpineAni"), Text(row, "rightSpineLoopAni"));
        centerSpine = Text(row, "centerSpine");
        centerSpineOffset = Vector(row.Get("centerSpineOffset"));
        npcEmo = Text(row, "npcEmo");
        npcEmoOffset = Vector(row.Get("npcEmoOffset"));
    }

    static string Text(QDJSONObject row, string key) => row.GetString(key, "") ?? "";

    /// <summary>A list of two numbers, x then y; a missing number gives 0, anything but a list (0, 0).</summary>
    static Vector2 Vector(QDJSONObject? list)
        => list is { isList: true } ? new Vector2(list.Get(0)?.f ?? 0, list.Get(1)?.f ?? 0) : Vector2.Zero;

    /// <summary>The position of the first speaking object with that id, or -1.</summary>
    public int HasCharactor(string id) => objectId.IndexOf(id);

    /// <summary>The first figure slot (0 to 3) holding that character, or -1.</summary>
    public int HasCharactor2(string id) => Array.IndexOf([npc1Id, npc2Id, npc3Id, npc4Id], id);

    /// <summary>The picture name of speaking object <paramref name="index"/>: none for an empty object, "P0_None" for "Ghost".</summary>
    public string SkinName(int index)
    {
        // An index past the end reads as an empty object; a negative one throws.
        string obj = index < objectId.Count ? objectId[index] : "";
        if (obj.Length == 0) return "";
        if (obj == "Ghost") return "P0_None";
        // An object without an animation keeps the underscore, so A alone gives "A_".
        return string.Format("{0}_{1}", obj, index < anim.Count ? anim[index] : "");
    }

    public override string ToString()
        => "[CloseupItem] ToString id = " + id + ", " + string.Join(", ", objectId.Select((o, i) => o + " " + (i < anim.Count ? anim[i] : ""))) + ", next = " + nextId;
}
