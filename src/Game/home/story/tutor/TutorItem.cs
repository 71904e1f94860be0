/*
 * Turns one row of the tutorial table into typed fields and back into JSON. The constructor pulls
 * each column by key, with ReadCells and ReadPos unpacking the nested lists; DeserializeToJson is
 * the reverse path, through CellsJson and PosJson. TutorManager builds these rows on load and
 * chooses among them by index, scene and level, and TutorLayer plays the chosen one. The fields
 * are public and mutable, and a row is shared by whoever holds it, so a change made while a step
 * shows also alters the loaded table.
 */
using System.Numerics;
using QDRuna.Utils;

namespace QDRuna.Home;

/// <summary>One tutorial step, a row of the tutorial table; every column is optional and keyed by its field name.</summary>
public sealed class TutorItem
{
    public enum TutorType { PieceMove = 0, TeachingUI = 1, HighlightPiecesOnly = 2, HighlightPiecesUseProp = 3 }

    public int id;
    /// <summary>
    /// One below the level the step plays in: CheckActive compares actLv + 1 with the current
    /// level, so 4 matches level 5.
    /// </summary>
    public int actLv;
    public string actScene = "level";
    /// <summary>
    /// Key of the row in the manager's dictionary. Its hundreds form a group: going from 203 to 204
    /// stays in group 2, while 203 to 301 makes RecordPassed mark actLv as passed.
    /// </summary>
    public int tutoIndex;
    public int nextIndex;
    /// <summary>
    /// From 1 up, ending this step activates the following one; at 0 or below the window is hidden.
    /// </summary>
    public int actNext;
    public float delayActive;
    /// <summary>
    /// With 5 (TRIGGER_TURN_END) the step is due only when the moves spent equal tiggermove; any
    /// other value needs fewer than 1 move spent.
    /// </summary>
    public int trigger;
    public int tiggermove;
    /// <summary>
    /// Step a run restarts from: CheckActive falls back to this row when the current index is
    /// neither this one nor the index reached in the level.
    /// </summary>
    public int resetIndex;
    public bool isMask;
    public float touchDelay;
    public int tutoType;
    public float delayShow;
    public List<(int row, int col)> hightCells = [];
    /// <summary>
    /// Exactly two cells make the hand travel from the first to the second; any other non-zero
    /// count keeps it on the first.
    /// </summary>
    public List<(int row, int col)> ctrlCells = [];
    public List<(int row, int col)> specialCells = [];
    /// <summary>
    /// Names must equal a TutorObjName member, case included, or ShowGuideTargetUI skips them.
    /// </summary>
    public List<string> gameObjNames = [];
    public bool showContinuebtn;
    public string title = "title";
    public string desc = "desc";
    public string img = "";
    public bool isShowOnce;
    /// <summary>
    /// Set without usePropAndCanClickOver, it removes the window's touch handlers, so a touch no
    /// longer ends the step.
    /// </summary>
    public bool useProp;
    public bool usePropAndCanClickOver;
    public bool mustUsePropForCell;
    public bool clickAllToDone;
    public bool clickDialogToDone;
    public Vector2 dialogPos;
    public bool showArrow;
    public int arrowDir;
    public Vector2 arrowDirPos;
    public bool showFinger;
    public Vector2 fingerPos;
    public string tutorKey = "";

    public TutorItem() { }

    /// <summary>Reads a row; a value that is not an object gives a row of zeros, empty lists and empty texts.</summary>
    public TutorItem(QDJSONObject? row)
    {
        if (row is not { isDict: true })
        {
            // The field initialisers have already run, so the defaults "level", "title" and "desc"
            // must be cleared here.
            actScene = title = desc = "";
            return;
        }
        id = row.GetInt("id");
        actLv = row.GetInt("actLv");
        actScene = row.GetString("actScene", "level") ?? "level";
        tutoIndex = row.GetInt("tutoIndex");
        nextIndex = row.GetInt("nextIndex");
        actNext = row.GetInt("actNext");
        delayActive = row.GetFloat("delayActive");
        trigger = row.GetInt("trigger");
        tiggermove = row.GetInt("tiggermove");
        resetIndex = row.GetInt("resetIndex");
        isMask = row.GetBool("isMask");
        touchDelay = row.GetFloat("touchDelay");
        tutoType = row.GetInt("tutoType");
        delayShow = row.GetFloat("delayShow");
        hightCells = ReadCells(row.Get("hightCells"));
        ctrlCells = ReadCells(row.Get("ctrlCells"));
        specialCells = ReadCells(row.Get("specialCells"));
        // A null entry or one without text becomes "", which keeps the count and order of the
        // names.
        gameObjNames = [.. (row.Get("gameObjNames")?.list ?? []).Select(name => name?.s ?? "")];
        showContinuebtn = row.GetBool("showContinuebtn");
        title = row.GetString("title", "title") ?? "title";
        desc = row.GetString("desc", "desc") ?? "desc";
        img = row.GetString("img", "") ?? "";
        // Stored as a number, unlike the other flags: only 1 reads as true, so 2 gives false.
        isShowOnce = row.GetInt("isShowOnce") == 1;
        useProp = row.GetBool("useProp");
        usePropAndCanClickOver = row.GetBool("usePropAndCanClickOver");
        mustUsePropForCell = row.GetBool("mustUsePropForCell");
        clickAllToDone = row.GetBool("clickAllToDone");
        clickDialogToDone = row.GetBool("clickDialogToDone");
        dialogPos = ReadPos(row.Get("dialogPos"));
        showArrow = row.GetBool("showArrow");
        arrowDir = row.GetInt("arrowDir");
        arrowDirPos = ReadPos(row.Get("arrowDirPos"));
        showFinger = row.GetBool("showFinger");
        fingerPos = ReadPos(row.Get("fingerPos"));
    }

    /// <summary>Cells as lists of two integers, row first; an entry that is not such a pair is skipped.</summary>
    static List<(int row, int col)> ReadCells(QDJSONObject? cells)
    {
        var result = new List<(int, int)>();
        // [[2,3],[4],[5,6,7]] gives (2,3) and (5,6): short entries drop out and extra numbers are
        // ignored. A missing column gives an empty list.
        foreach (var pair in cells?.list ?? [])
            if (pair is { isList: true, count: >= 2 }) result.Add((pair.Get(0)!.i, pair.Get(1)!.i));
        return result;
    }

    /// <summary>
    /// Each missing coordinate falls back to 0, so [120] gives (120, 0).
    /// </summary>
    static Vector2 ReadPos(QDJSONObject? pos) => new(pos?.Get(0)?.f ?? 0, pos?.Get(1)?.f ?? 0);

    public bool HasCell(List<(int row, int col)> cells, int row, int col) => cells.Contains((row, col));

    /// <summary>The highlighted (true) or move cells (false) as a list of pairs.</summary>
    public QDJSONObject GetCells(bool hight) => CellsJson(hight ? hightCells : ctrlCells);

    public QDJSONObject GetGameObjNames()
    {
        var names = QDJSONObject.CreateList();
        foreach (var name in gameObjNames) names.Add(name);
        return names;
    }

    static QDJSONObject CellsJson(List<(int row, int col)> cells)
    {
        var list = QDJSONObject.CreateList();
        foreach (var (row, col) in cells)
        {
            var pair = QDJSONObject.CreateList();
            pair.Add(row);
            pair.Add(col);
            list.Add(pair);
        }
        return list;
    }

    static QDJSONObject PosJson(Vector2 pos)
    {
        var list = QDJSONObject.CreateList();
        list.Add(pos.X);
        list.Add(pos.Y);
        return list;
    }

    /// <summary>The row written back with every column.</summary>
    public QDJSONObject DeserializeToJson()
    {
        // Keys must match those the constructor reads; a new column needs its field, its read and
        // its write together.
        var json = QDJSONObject.CreateDict();
        json.Add("id", id);
        json.Add("actLv", actLv);
        json.Add("actScene", actScene);
        json.Add("tutoIndex", tutoIndex);
        json.Add("nextIndex", nextIndex);
        json.Add("actNext", actNext);
        json.Add("delayActive", delayActive);
        json.Add("trigger", trigger);
        json.Add("tiggermove", tiggermove);
        json.Add("resetIndex", resetIndex);
        json.Add("isMask", isMask);
        json.Add("touchDelay", touchDelay);
        json.Add("tutoType", tutoType);
        json.Add("delayShow", delayShow);
        json.Add("hightCells", CellsJson(hightCells));
        json.Add("ctrlCells", CellsJson(ctrlCells));
        json.Add("specialCells", CellsJson(specialCells));
        json.Add("gameObjNames", GetGameObjNames());
        json.Add("title", title);
        json.Add("desc", desc);
        json.Add("img", img);
        json.Add("showContinuebtn", showContinuebtn);
        json.Add("isShowOnce", isShowOnce ? 1 : 0);
        json.Add("useProp", useProp);
        json.Add("usePropAndCanClickOver", usePropAndCanClickOver);
        json.Add("mustUsePropForCell", mustUsePropForCell);
        json.Add("clickAllToDone", clickAllToDone);
        json.Add("clickDialogToDone", clickDialogToDone);
        json.Add("dialogPos", PosJson(dialogPos));
        json.Add("showArrow", showArrow);
        json.Add("arrowDir", arrowDir);
        json.Add("arrowDirPos", PosJson(arrowDirPos));
        json.Add("showFinger", showFinger);
        json.Add("fingerPos", PosJson(fingerPos));
        return json;
    }
}
