using Raylib_cs;

namespace Platform.RaylibHost;

/// <summary>GPU pages that glyph pictures are packed into as they are first needed, row by row (rows from the top).</summary>
internal sealed unsafe class GlyphAtlas : IDisposable
{
    const int PageSize = 1024;
    const int Padding = 2;

    readonly List<Texture2D> pages = [];
    int x, y, rowHeight;

    /// <summary>Copies a greyscale glyph picture into a page; answers the page and the glyph's rectangle there.</summary>
    public (Texture2D Page, Rectangle Rect) Add(Image glyph)
    {
        int w = glyph.Width, h = glyph.Height;
        if (pages.Count == 0 || x + w + Padding > PageSize) NextRow(h);
        if (pages.Count == 0 || y + h + Padding > PageSize) NewPage();
        var rect = new Rectangle(x, y, w, h);
        var rgba = new byte[w * h * 4];
        var grey = (byte*)glyph.Data;
        bool isGrey = glyph.Format == PixelFormat.UncompressedGrayscale;
        for (int i = 0; i < w * h; i++)
        {
            rgba[i * 4] = rgba[i * 4 + 1] = rgba[i * 4 + 2] = 255;
            rgba[i * 4 + 3] = isGrey ? grey[i] : grey[i * 4 + 3];
        }
        Raylib.UpdateTextureRec(pages[^1], rect, rgba);
        x += w + Padding;
        rowHeight = Math.Max(rowHeight, h);
        return (pages[^1], rect);
    }

    void NextRow(int height)
    {
        x = Padding;
        y += rowHeight + Padding;
        rowHeight = height;
    }

    void NewPage()
    {
        var blank = Raylib.GenImageColor(PageSize, PageSize, new Color(255, 255, 255, 0));
        var page = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(page, TextureFilter.Bilinear);
        pages.Add(page);
        x = y = Padding;
        rowHeight = 0;
    }

    public void Dispose()
    {
        foreach (var page in pages) Raylib.UnloadTexture(page);
        pages.Clear();
    }
}
