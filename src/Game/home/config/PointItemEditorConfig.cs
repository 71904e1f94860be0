/*
 * Turns one table row into the read-only description of a map point, all within the constructor.
 * Flat columns are read directly; two readers then walk the nested columns and fill sdialogue and
 * actionInformationItems. In both, one leading column decides how many groups and entries exist,
 * and the parallel columns are only looked up at the same positions through At and Int, so a
 * longer parallel column adds nothing. GetRandomAction uses no point data and works on whatever
 * list the caller passes.
 */
using QDRuna.App;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>
/// One map point: its user, the tasks that switch it on and off, its order, the points exclusive with it and
/// its scripted performances. Nested columns share the shape of "sdialogue" (group, line) or "mActions"
/// (group, step); a value missing at some place reads as empty or 0.
/// </summary>
public sealed class PointItemEditorConfig
{
    public readonly string pointName;
    public readonly string obj;
    public readonly List<string> active;
    public readonly List<string> unactive;
    public readonly int type;
    public readonly int order;
    public readonly List<string> mutexPoints;
    public readonly List<string> sAction;
    public readonly string simage;
    public readonly List<List<ActionInfoSpeekItem>> sdialogue = [];
    public readonly List<List<ActionInformationItem1>> actionInformationItems = [];

    public PointItemEditorConfig(string name, QDJSONObject row)
    {
        pointName = name;
        obj = row.GetString("obj", "") ?? "";
        active = Flattened(row.Get("active"));
        unactive = Flattened(row.Get("unactive"));
        type = row.GetInt("type");
        order = row.GetInt("order");
        mutexPoints = ConfigRows.Texts(row.Get("mutexPoints"));
        sAction = ConfigRows.Texts(row.Get("sAction"));
        simage = row.GetString("simage", "") ?? "";
        ReadDialogue(row);
        ReadPerformances(row);
    }

    /// <summary>Task ids in order: an element that is a list adds all its texts.</summary>
    static List<string> Flattened(QDJSONObject? list)
    {
        var ids = new List<string>();
        // A null list gives no ids, while a null element still adds an empty text. For example, t1
        // followed by the list (t2, t3) becomes t1, t2, t3.
        foreach (var element in list?.list ?? [])
        {
            if (element is { isList: true }) ids.AddRange(ConfigRows.Texts(element));
            else ids.Add(element?.s ?? "");
        }
        return ids;
    }

    void ReadDialogue(QDJSONObject row)
    {
        var groups = row.Get("sdialogue")?.list ?? [];
        for (int g = 0; g < groups.Count; g++)
        {
            var lines = new List<ActionInfoSpeekItem>();
            var keys = ConfigRows.Texts(groups[g]);
            for (int l = 0; l < keys.Count; l++)
            {
                var line = new ActionInfoSpeekItem { delay = Int(row, "sDelays", g, l), duration = Int(row, "sDurations", g, l, ActionInfoSpeekItem.DefaultDuration) };
                // An empty key leaves the line's language key untouched, but the line is still
                // added so that later lines keep their position.
                if (keys[l].Length > 0) line.translates.m_langKey = keys[l];
                lines.Add(line);
            }
            // A group without lines is added too, which keeps index g here equal to index g in the
            // column.
            sdialogue.Add(lines);
        }
    }

    void ReadPerformances(QDJSONObject row)
    {
        var groups = row.Get("mActions")?.list ?? [];
        for (int g = 0; g < groups.Count; g++)
        {
            var steps = new List<ActionInformationItem1>();
            var actions = ConfigRows.Texts(groups[g]);
            // The texts of "mActions" fix the number of steps; "showItems", "image" and the other
            // columns only supply details for a step that exists there.
            for (int s = 0; s < actions.Count; s++) steps.Add(ReadStep(row, g, s, actions[s]));
            actionInformationItems.Add(steps);
        }
    }

    static ActionInformationItem1 ReadStep(QDJSONObject row, int g, int s, string action)
    {
        var step = new ActionInformationItem1
        {
            mActions = action,
            showItems = ConfigRows.Texts(At(row, "showItems", g, s)),
            hideItems = ConfigRows.Texts(At(row, "hideItems", g, s)),
            mActionDelay = Int(row, "mActionDelay", g, s),
            mLoopCount = Int(row, "mLoopCount", g, s, ActionInformationItem1.DefaultLoopCount),
            imageDelay = Int(row, "imageDelay", g, s),
            imageDuration = Int(row, "imageDuration", g, s, ActionInformationItem1.DefaultImageDuration),
            image = At(row, "image", g, s)?.s ?? "",
            stopActions = At(row, "stopActions", g, s)?.s ?? "",
        };
        // "translateKeys", "delay" and "duration" go one level deeper than the other step columns:
        // group, step, then line. That is why the loop adds Get(l) to what At finds.
        var keys = ConfigRows.Texts(At(row, "translateKeys", g, s));
        for (int l = 0; l < keys.Count; l++)
        {
            var line = new ActionInfoSpeekItem { delay = At(row, "delay", g, s)?.Get(l)?.i ?? 0, duration = At(row, "duration", g, s)?.Get(l)?.i ?? ActionInfoSpeekItem.DefaultDuration };
            if (keys[l].Length > 0) line.translates.m_langKey = keys[l];
            step.actionInfoSpeekItems.Add(line);
        }
        return step;
    }

    static QDJSONObject? At(QDJSONObject row, string key, int g, int s) => row.Get(key)?.Get(g)?.Get(s);

    /// <summary>
    /// The fallback applies only when no element is found at that place; an element that is present
    /// supplies its own number, even 0.
    /// </summary>
    static int Int(QDJSONObject row, string key, int g, int s, int missing = 0) => At(row, key, g, s)?.i ?? missing;

    /// <summary>Shuffles the list in place and answers its first element; the empty text for none.</summary>
    public static string GetRandomAction(List<string>? actions)
    {
        // Null and empty lists leave here, so the first element exists after the shuffle.
        if (actions is not { Count: > 0 }) return "";
        actions.RandomShuffle();
        return actions[0];
    }
}
