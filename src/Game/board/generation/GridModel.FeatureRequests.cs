/*
 * Serves the queues of doors, lawnmowers and planks and passes the turn among the telephones. Each
 * queue entry pairs a feature with a remaining count; a request lowers it, and the entry leaves
 * when it is used up or a spoon removes it. Lawnmower and plank queues go with their last entry,
 * so a present key means something is queued. For telephones the shared state is telephoneCurrent,
 * which NextTelephone moves on, keeping the waiting ones invincible.
 */
namespace QDRuna.Board;

/// <summary>Serving the feature queues: the door, lawnmower or plank a key or piece goes to, spoon removals and the telephones' turns.</summary>
public sealed partial class GridModel
{
    /// <summary>
    /// A feature whose position has no cell counts as free.
    /// </summary>
    bool IsDeadLocked(ItemModel feature) => GetCellAt(feature.row, feature.col) is { } cell && cell.HasDeadLock();

    /// <summary>Takes one from the first entry whose feature is not dead-locked; a used-up entry leaves the queue.</summary>
    T? ServeFirstFree<T>(List<FeatureCount<T>> queue, Func<T, bool> locked) where T : class
    {
        var entry = queue.Find(e => !locked(e.feature));
        if (entry == null) return null;
        // The feature stays queued until its count runs out: a door queued with hp 2 is served
        // twice, and the second call brings the count to 0 and removes it. Locked entries ahead of
        // it keep their place and count.
        entry.count -= 1;
        if (entry.count <= 0) queue.Remove(entry);
        return entry.feature;
    }

    public ElementModel? GetDoor() => ServeFirstFree(doorsSorted, IsDeadLocked);

    public void UseSpoonOnDoor(ElementModel piece)
    {
        int at = doorsSorted.FindIndex(e => ReferenceEquals(e.feature, piece));
        if (at >= 0) doorsSorted.RemoveAt(at);
    }

    public ElementModel? GetLawnmower(ElementColor colour)
    {
        if (!lawnmowersSorted.TryGetValue(colour, out var queue)) return null;
        var mower = ServeFirstFree(queue, IsDeadLocked);
        // HasSpecifiedLawnmower tests only for the key, so an empty queue must not stay behind. If
        // the queued mowers are all dead-locked, the key remains although this method returns
        // null.
        if (queue.Count == 0) lawnmowersSorted.Remove(colour);
        return mower;
    }

    public void UseSpoonOnLawnmower(ElementModel piece)
    {
        foreach (var queue in lawnmowersSorted.Values)
        {
            int at = queue.FindIndex(e => ReferenceEquals(e.feature, piece));
            if (at < 0) continue;
            queue.RemoveAt(at);
            if (queue.Count == 0) lawnmowersSorted.Remove(piece.color);
            return;
        }
    }

    public bool HasSpecifiedLawnmower(ElementColor colour) => lawnmowersSorted.ContainsKey(colour);

    public PlankModel? GetPlank(ElementModel piece, bool isAutoRemove)
    {
        if (planksSorted.Count == 0) return null;
        var id = PlankModel.GetElementID(piece);
        if (!planksSorted.TryGetValue(id, out var queue) || queue.Count == 0) return null;
        // The head has the lowest plank index and is taken without a dead-lock check. With
        // isAutoRemove false this is a mere peek that leaves the count alone.
        var entry = queue[0];
        if (!isAutoRemove) return entry.feature;
        entry.count -= 1;
        if (entry.count <= 0) queue.RemoveAt(0);
        if (queue.Count == 0) planksSorted.Remove(id);
        return entry.feature;
    }

    public PlankModel? GetPlank(int row, int col)
        => planksSorted.Values.SelectMany(q => q).FirstOrDefault(e => e.feature.IsCoverPos(row, col))?.feature;

    public bool HasPlankAtPos(int row, int col) => GetPlank(row, col) != null;

    /// <summary>A marked jelly, bake piece or flower also counts for a plank waiting for plain jelly of its colour.</summary>
    public bool HasSpecifiedPlank(ElementModel? piece)
    {
        if (piece == null || planksSorted.Count == 0) return false;
        if (planksSorted.ContainsKey(PlankModel.GetElementID(piece))) return true;
        if (piece.type is not (ElementType.MarkedJelly or ElementType.BakeEventElement or ElementType.FlowerPlanting)) return false;
        return planksSorted.ContainsKey(PlankModel.GetElementID(ElementModel.CreateJelly(piece.color)));
    }

    public void UseSpoonOnPlank(PlankModel plank)
    {
        foreach (var (id, queue) in planksSorted)
        {
            int at = queue.FindIndex(e => ReferenceEquals(e.feature, plank));
            if (at < 0) continue;
            queue.RemoveAt(at);
            // The return must follow this removal, since the loop may not go on over a changed
            // collection.
            if (queue.Count == 0) planksSorted.Remove(id);
            return;
        }
    }

    public ElementModel? GetCurrentTelephone() => telephoneCurrent?.Value;

    public bool IsCurrentTelephone(ElementModel? piece) => piece != null && ReferenceEquals(piece, telephoneCurrent?.Value);

    public int VaildTelephoneNum()
    {
        int valid = 0;
        foreach (var telephone in telephoneSorted)
            if (!IsDeadLocked(telephone)) valid++;
        return valid;
    }

    /// <summary>Passes the ringing turn to the next usable telephone; a dead current telephone leaves the queue.</summary>
    public void NextTelephone()
    {
        // The dead telephone is only remembered here: the search for a successor starts from its
        // node's Next link, which removal would clear.
        LinkedListNode<ElementModel>? remove = null;
        if (telephoneCurrent != null)
        {
            var old = telephoneCurrent;
            if (old.Value.isDead) remove = old;
            // A dead current telephone is still in the list and may be counted, so only a count
            // above 1 proves that another one can take over.
            if (VaildTelephoneNum() > 1)
            {
                if (!old.Value.isDead) old.Value.isInvincible = true;
                FoundNextVaildTelephone();
                if (!ReferenceEquals(telephoneCurrent, old)) telephoneCurrent!.Value.isInvincible = false;
            }
        }
        else
        {
            FoundNextVaildTelephone();
            if (telephoneCurrent != null) telephoneCurrent.Value.isInvincible = false;
        }
        if (remove == null) return;
        // No successor took the turn, so it is left empty, and the next call searches from the
        // head of the list.
        if (ReferenceEquals(telephoneCurrent, remove)) telephoneCurrent = null;
        telephoneSorted.Remove(remove);
    }

    /// <summary>A destroyed telephone that is not ringing leaves the ring order at once.</summary>
    public void RemoveTelephone(ElementModel piece)
    {
        // The ringing telephone is left to NextTelephone, which needs its node to find the
        // successor.
        if (!IsCurrentTelephone(piece)) telephoneSorted.Remove(piece);
    }
}
