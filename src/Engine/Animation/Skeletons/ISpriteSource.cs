using System.Runtime.CompilerServices;
using Platform.Art;
using Platform.Rendering;

namespace Platform.Animation;

/// <summary>Finds the sprite an attachment names.</summary>
public interface ISpriteSource
{
    Sprite? GetSprite(string name);
}

/// <summary>
/// The sprite source skeletons of a runtime draw with, unless a renderer is given its own: the one set with
/// <see cref="Use(ISpriteSource)"/>, else the art library (which draws a placeholder for a name it does not know).
/// </summary>
public static class SkeletonSprites
{
    static readonly ConditionalWeakTable<Runtime, ISpriteSource> sources = new();
    static readonly ISpriteSource Art = new LookupSource(name => ArtLibrary.Current.Sprite(name));

    public static void Use(ISpriteSource source) => sources.AddOrUpdate(Runtime.Current, source);

    public static void Use(Func<string, Sprite?> lookup) => Use(new LookupSource(lookup));

    public static ISpriteSource Current => sources.TryGetValue(Runtime.Current, out var s) ? s : Art;

    sealed class LookupSource(Func<string, Sprite?> lookup) : ISpriteSource
    {
        public Sprite? GetSprite(string name) => lookup(name);
    }
}
