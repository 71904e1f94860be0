using System.Text;
using Platform;
using Platform.Rendering;

namespace QDRuna.Utils;

/// <summary>Tiny generated assets: the sprites' default material, one 4×4 texture per colour, and file URLs.</summary>
public static class AssetManager
{
    sealed class Cache
    {
        public Material? spritesDefaultMaterial;
        public readonly Dictionary<Color, Texture2D> smallTextures = [];
    }

    static readonly RuntimeScoped<Cache> cache = new(() => new Cache());

    /// <summary>The material a new sprite renderer draws with, read once from a temporary renderer.</summary>
    public static Material spritesDefaultMaterial
    {
        get
        {
            var c = cache.Value;
            if (!c.spritesDefaultMaterial)
            {
                var probe = new GameObject("SpritesDefaultMaterial");
                c.spritesDefaultMaterial = probe.AddComponent<SpriteRenderer>().SharedMaterial;
                EngineObject.DestroyImmediate(probe);
            }
            return c.spritesDefaultMaterial!;
        }
    }

    /// <summary>A 4×4 texture filled with the colour, made once per colour.</summary>
    public static Texture2D GetSmallTexture(Color c)
    {
        var textures = cache.Value.smallTextures;
        if (!textures.TryGetValue(c, out var texture) || !texture)
        {
            texture = Texture2D.Solid(c, 4);
            textures[c] = texture;
        }
        return texture;
    }

    /// <summary>"file://" before the path (unless it is a "jar:file://" path), with characters a URI may not hold percent-encoded.</summary>
    public static string GetFileURL(string filePath)
    {
        var prefix = filePath.StartsWith("jar:file://", StringComparison.Ordinal) ? "" : "file://";
        var url = EscapeUri(prefix + filePath);
        Log.Info(url);
        return url;
    }

    /// <summary>Keeps the unreserved and reserved characters of a URI and percent-encodes the UTF-8 bytes of all others.</summary>
    static string EscapeUri(string text)
    {
        const string kept = "-._~:/?#[]@!$&'()*+,;=";
        var result = new StringBuilder(text.Length);
        Span<byte> bytes = stackalloc byte[4];
        foreach (var rune in text.EnumerateRunes())
        {
            if (rune.IsAscii && (char.IsAsciiLetterOrDigit((char)rune.Value) || kept.Contains((char)rune.Value)))
            {
                result.Append((char)rune.Value);
                continue;
            }
            int length = rune.EncodeToUtf8(bytes);
            for (int i = 0; i < length; i++) result.Append('%').Append(bytes[i].ToString("X2"));
        }
        return result.ToString();
    }
}
