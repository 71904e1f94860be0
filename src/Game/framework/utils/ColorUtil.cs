using Platform.Rendering;

namespace QDRuna.Utils;

public static class ColorUtil
{
    /// <summary>The opaque colour of a 0xRRGGBB number; the top byte is ignored.</summary>
    public static Color HexToColor(int hexVal)
        => new(((hexVal >> 16) & 0xFF) / 255f, ((hexVal >> 8) & 0xFF) / 255f, (hexVal & 0xFF) / 255f, 1f);
}
