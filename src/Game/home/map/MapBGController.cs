using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Home;

/// <summary>Shows the background picture of the player's current chapter on its raw image when it is made.</summary>
public sealed class MapBGController : Behaviour
{
    public bool bePlaying;
    public RawImage? map;

    protected override void Awake()
    {
        map ??= GetComponent<RawImage>();
        if (map != null && MapChapterManager.Instance is { } chapters)
            map.Texture = chapters.GetMapTexture(MapChapterManager.CurrentLevel(), false, bePlaying);
    }
}
