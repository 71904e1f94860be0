using Platform;
using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.Home;

/// <summary>
/// On a closed room's view: the sharp tile pictures "{area}_HD_{i:D2}" of the picture cache lie on the tiles of
/// the holder only while a 6 × 6 square around a tile overlaps the camera's ground rectangle.
/// </summary>
public class AreaShowThumbnailOrHD : Behaviour
{
    /// <summary>The side of the square around a tile tested against the camera's ground rectangle.</summary>
    public const float VisibleSquare = 6f;

    public string areaId = "";
    public string hdHolderName = "HD";
    public Transform? hdHolderTF;
    Transform[] hdShowTFs = [];
    SpriteRenderer?[] hdShowSprites = [];

    public static string TileName(string areaId, int index) => string.Format("{0}_HD_{1:D2}", areaId, index);

    protected override void Awake()
    {
        hdHolderTF ??= Transform.Find(hdHolderName);
        if (hdHolderTF == null) return;
        hdShowTFs = [.. hdHolderTF.Children];
        hdShowSprites = [.. hdShowTFs.Select(t => t.GameObject.GetComponent<SpriteRenderer>())];
    }

    protected override void OnDestroy() => DestoryAll();

    protected override void Update()
    {
        if (MapCamera.Instance is not { } camera) return;
        for (int i = 0; i < hdShowTFs.Length; i++)
        {
            if (camera.CheckInCamera(hdShowTFs[i].Position, VisibleSquare)) ShowHD(i);
            else RemoveHD(i, false);
        }
    }

    public bool IsShowingHD(int index) => index >= 0 && index < hdShowSprites.Length && hdShowSprites[index]?.Sprite != null;

    public void ShowHD(int index)
    {
        if (index < 0 || index >= hdShowSprites.Length || hdShowSprites[index] is not { } renderer || renderer.Sprite != null) return;
        renderer.Sprite = AsyncSpriteDownload.Instance?.GetSprite(TileName(areaId, index));
    }

    public void RemoveHD(int index, bool destory)
    {
        if (!IsShowingHD(index)) return;
        AsyncSpriteDownload.Instance?.RemoveSprite(TileName(areaId, index), false);
        hdShowSprites[index]!.Sprite = null;
    }

    public void DestoryAll()
    {
        for (int i = 0; i < hdShowSprites.Length; i++) RemoveHD(i, true);
    }

    /// <summary>Starts loading the tile's picture from its bundle; the result is not used here.</summary>
    public void LoadHD(int index)
    {
        var path = string.Format("Assets/Art/AbResources/KelEnv/Areas/AreasLock/{0}/{1}_HD_{2:D2}.png", areaId, areaId, index);
        AssetBundleManager.Instance?.LoadAssetAsync<Sprite>(path, null);
    }
}
