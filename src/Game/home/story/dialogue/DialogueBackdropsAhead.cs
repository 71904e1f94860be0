using Platform.Art;
using Platform.Cutscenes;
using Platform.UI;
using TimerCallback = Platform.UI.TimerCallback;

namespace QDRuna.Home;

/// <summary>
/// The side backdrops of a conversation, made before its first line opens: drawing a backdrop takes longer than a
/// frame, so from the moment a cutscene starts its conversations' backdrops are drawn beside the game's thread, and
/// each frame makes the picture of one whose drawing is done, until all are made. A line reached before its backdrop
/// is drawn waits for the drawing, which has then run for as long as the cutscene has. The pictures are held until
/// the cutscene ends.
/// </summary>
public static class DialogueBackdropsAhead
{
    /// <summary>The image backdrops the lines from a close-up row on show, as the player's areas stand now.</summary>
    public static IReadOnlyList<string> Of(string rowId)
    {
        var names = new List<string>();
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (var row = CloseupConfig.Current.GetItem(rowId); row != null && seen.Add(row.id); row = CloseupConfig.Current.GetItem(row.nextId))
        {
            if (IsImage(row.leftBg, row.leftSpineAni, row.leftSpineLoopAni)) names.Add(DialogueBackdrop.AsBuilt(row.leftBg));
            if (IsImage(row.rightBg, row.rightSpineAni, row.rightSpineLoopAni)) names.Add(DialogueBackdrop.AsBuilt(row.rightBg));
            if (row.nextId.Length == 0) break;
        }
        return [.. names.Distinct(StringComparer.Ordinal)];
    }

    /// <summary>A row's side shows this backdrop as a picture (not a skeleton, not the side taken away).</summary>
    static bool IsImage(string bg, string spineAni, string spineLoopAni)
        => bg.Length > 0 && bg != DialoguePanel.OutBackground && spineAni.Length == 0 && spineLoopAni.Length == 0;

    /// <summary>
    /// Starts drawing the backdrops of every conversation of the cutscene beside the game's thread; each frame then
    /// makes the picture of one backdrop whose drawing is done, while the cutscene plays.
    /// </summary>
    public static void DrawAhead(Cutscene cutscene)
    {
        var names = cutscene.Items.OfType<DialogueLineEvent>().SelectMany(line => Of(line.Id)).Distinct(StringComparer.Ordinal).ToList();
        if (names.Count == 0) return;
        var art = ArtLibrary.Current;
        art.DrawAhead(names);
        // The pictures made are held here while the cutscene plays: the art library keeps large ones only while used.
        var made = new List<Platform.Rendering.Sprite>();
        TimerCallback? step = null;
        step = _ =>
        {
            if (cutscene.IsDestroyed)
            {
                Timers.Inst.Remove(step!);
                return;
            }
            if (made.Count == names.Count) return;
            if (names.FirstOrDefault(name => !art.IsMade(name) && art.IsDrawn(name)) is { } next) made.Add(art.Sprite(next));
        };
        Timers.Inst.AddUpdate(step);
    }

    /// <summary>Every backdrop's picture is made.</summary>
    public static bool Made(IReadOnlyList<string> names) => names.All(ArtLibrary.Current.IsMade);
}
