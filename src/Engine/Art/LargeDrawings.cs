namespace Platform.Art;

/// <summary>
/// The process's budget for the large built-in drawings it keeps: which were used last, and which to let go once
/// their bytes pass the budget. A drawing let go is drawn again on its next use; a texture showing it meanwhile keeps
/// its bytes, so letting go never takes a picture from the screen. The budget is in bytes; the last drawing made is
/// kept whatever its size.
/// </summary>
sealed class LargeDrawings(long budget)
{
    /// <summary>The process's budget: about a dozen full-screen pictures.</summary>
    public const long ProcessBudget = 128L * 1024 * 1024;

    readonly Lock gate = new();
    readonly LinkedList<(string Name, long Bytes)> byUse = new();
    readonly Dictionary<string, LinkedListNode<(string Name, long Bytes)>> nodes = new(StringComparer.Ordinal);
    long kept;

    /// <summary>Keeps a drawing just made as the last used; the answer names those to let go to stay within the budget.</summary>
    public List<string> Kept(string name, long bytes)
    {
        var dropped = new List<string>();
        lock (gate)
        {
            if (nodes.Remove(name, out var old))
            {
                byUse.Remove(old);
                kept -= old.Value.Bytes;
            }
            nodes[name] = byUse.AddLast((name, bytes));
            kept += bytes;
            while (kept > budget && byUse.First is { } oldest && oldest != byUse.Last)
            {
                byUse.RemoveFirst();
                nodes.Remove(oldest.Value.Name);
                kept -= oldest.Value.Bytes;
                dropped.Add(oldest.Value.Name);
            }
        }
        return dropped;
    }

    /// <summary>Marks a kept drawing as the last used (nothing for a name that is not a kept large drawing).</summary>
    public void Used(string name)
    {
        lock (gate)
        {
            if (!nodes.TryGetValue(name, out var node) || node == byUse.Last) return;
            byUse.Remove(node);
            byUse.AddLast(node);
        }
    }
}
