using Platform.Rendering;

namespace Platform.Art;

/// <summary>
/// Shared texture pages that small drawings are packed into, row by row with transparent gaps, so that many
/// sprites draw from one texture and batch together. A page takes its pixel memory and copies its pictures in only
/// once something reads or draws it, so a runtime without a window never fills one.
/// </summary>
internal sealed class ArtAtlas
{
    public const int PageSize = 2048;
    /// <summary>Drawings larger than this on either side get a texture of their own.</summary>
    public const int MaxPacked = 512;
    const int Gap = 2;

    readonly List<Texture2D> pages = [];
    int x, y, rowHeight;

    /// <summary>Places a picture; answers its page and its rectangle in texture pixels (from the bottom-left).</summary>
    public (Texture2D Page, Rect Rect) Add(Painter picture)
    {
        int w = picture.Width, h = picture.Height;
        if (pages.Count > 0 && x + w + Gap > PageSize) { x = Gap; y += rowHeight + Gap; rowHeight = 0; }
        if (pages.Count == 0 || y + h + Gap > PageSize) NewPage();
        var page = pages[^1];
        int left = x, top = y;
        page.DeferWrite(texture => picture.CopyInto(texture, left, top));
        page.Apply();
        var rect = new Rect(x, PageSize - y - h, w, h);
        x += w + Gap;
        rowHeight = Math.Max(rowHeight, h);
        return (page, rect);
    }

    void NewPage()
    {
        pages.Add(new Texture2D(PageSize, PageSize, $"ArtAtlas{pages.Count}"));
        x = y = Gap;
        rowHeight = 0;
    }
}
