using Platform;
using Platform.Rendering;

namespace QDRuna.UI;

/// <summary>The built-in avatar pictures, listed on the avatar template.</summary>
public sealed class HoldImages : Behaviour
{
    public List<Sprite?> headImages = [];

    public List<Sprite?> GetAllHeads() => headImages;
}
