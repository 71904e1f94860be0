using Platform.Rendering;
using Platform.Scenes;

namespace Platform.Art;

/// <summary>A sprite being loaded by name; <see cref="Asset"/> is set when it is done, none when nothing draws the name.</summary>
public sealed class SpriteRequest : AsyncOperation
{
    internal SpriteRequest(string name) => Name = name;

    public string Name { get; }
    public Sprite? Asset { get; private set; }

    internal void Complete(Sprite? sprite)
    {
        Asset = sprite;
        Finish();
    }
}
