namespace QDRuna.Utils;

/// <summary>
/// Lists lent for the length of one call and taken back emptied, so a call made every frame gathers without
/// allocating; a call that runs again inside itself borrows another list. Not for sharing between threads.
/// </summary>
public sealed class ScratchLists<T>
{
    readonly Stack<List<T>> free = new();

    public List<T> Rent() => free.TryPop(out var list) ? list : [];

    public void Return(List<T> list)
    {
        list.Clear();
        free.Push(list);
    }
}
