namespace Platform.Rendering;

/// <summary>The frame's draw items, sorted into drawing order. Buffers are reused from frame to frame.</summary>
public sealed class DrawList
{
    DrawItem[] items = new DrawItem[256];
    int count;

    public Color ClearColor { get; set; } = Color.Black;
    public int Width { get; internal set; }
    public int Height { get; internal set; }
    public int Count => count;
    public ReadOnlySpan<DrawItem> Items => items.AsSpan(0, count);
    public ref DrawItem this[int index] => ref items[index];

    internal void Clear() => count = 0;

    public void Add(in DrawItem item)
    {
        if (count == items.Length) Array.Resize(ref items, items.Length * 2);
        items[count] = item;
        items[count].Sequence = count;
        count++;
    }

    internal void Sort() => items.AsSpan(0, count).Sort(Compare);

    static int Compare(DrawItem a, DrawItem b)
    {
        int c = a.CameraOrder.CompareTo(b.CameraOrder);
        if (c != 0) return c;
        c = a.Layer.CompareTo(b.Layer);
        if (c != 0) return c;
        c = a.Order.CompareTo(b.Order);
        if (c != 0) return c;
        c = b.Depth.CompareTo(a.Depth);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
