using System.Runtime.CompilerServices;
using Platform.Rendering;

namespace Platform.Animation;

/// <summary>Finds the sprite an attachment names.</summary>
public interface ISpriteSource
{
    Sprite? GetSprite(string name);
}

/// <summary>The sprite source skeletons of a runtime draw with, unless a renderer is given its own.</summary>
public static class SkeletonSprites
{
    static readonly ConditionalWeakTable<Runtime, ISpriteSource> sources = new();

    public static void Use(ISpriteSource source) => sources.AddOrUpdate(Runtime.Current, source);

    public static void Use(Func<string, Sprite?> lookup) => Use(new LookupSource(lookup));

    public static ISpriteSource? Current => sources.TryGetValue(Runtime.Current, out var s) ? s : null;

    sealed class LookupSource(Func<string, Sprite?> lookup) : ISpriteSource
    {
        public Sprite? GetSprite(string name) => lookup(name);
    }
}
