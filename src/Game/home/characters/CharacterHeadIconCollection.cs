using Platform;
using Platform.Rendering;

namespace QDRuna.Home;

/// <summary>The head pictures of the map's character strip, by table position, with the silhouette material that draws a locked head.</summary>
public sealed class CharacterHeadIconCollection : Behaviour
{
    public const string TEMPLATE = "CharacterInfoHead/CharacterHeadIcons";

    public Sprite?[] headIcons = [];
    public Sprite? headDefaultIcon;
    /// <summary>The shader of <see cref="silhouetteMat"/>.</summary>
    public string silhouetteShader = BuiltinShaders.Silhouette;
    public Material? silhouetteMat;

    protected override void Awake()
    {
        base.Awake();
        if (silhouetteMat == null && Shader.Find(silhouetteShader) is { } shader) silhouetteMat = new Material(shader, "HeadSilhouette");
    }

    /// <summary>The head at a row's table position; the default head for a position the collection does not hold.</summary>
    public Sprite? GetHeadIcon(int screenIndex, bool hide)
        => screenIndex >= 0 && screenIndex < headIcons.Length ? headIcons[screenIndex] : headDefaultIcon;
}
