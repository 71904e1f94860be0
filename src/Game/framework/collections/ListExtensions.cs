namespace QDRuna.Utils;

public static class ListExtensions
{
    /// <summary>Removes the first element equal to <paramref name="item"/> by moving the last element into its place.</summary>
    public static void FastRemove<T>(this List<T> list, T item)
    {
        int index = list.IndexOf(item);
        if (index < 0) return;
        int last = list.Count - 1;
        list[index] = list[last];
        list.RemoveAt(last);
    }
}
