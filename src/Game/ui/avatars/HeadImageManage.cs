using Platform.Rendering;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>
/// The built-in avatars by index, read once from the avatar template "FGUI/UISpine/HeadImages". Index 0 is the
/// fallback avatar. A second manager keeps an empty list.
/// </summary>
public sealed class HeadImageManage : MSingleton<HeadImageManage>
{
    public const string Template = "FGUI/UISpine/HeadImages";

    public readonly List<Sprite?> headImages = [];

    protected override void Awake()
    {
        if (IsInstantiated && !ReferenceEquals(Instance, this)) return;
        if (AssetUtility.InstantiatePrefab(Template) is not { } holder)
        {
            Platform.Log.Warning("[HeadImageManage] No avatar template " + Template + "; no built-in avatar shows.");
            return;
        }
        if (holder.GetComponentInChildren<HoldImages>(true) is { } images) headImages.AddRange(images.GetAllHeads());
        AssetUtility.PoolDestroy(holder, 0f, false);
    }

    public List<Sprite?> GetAllHeads() => headImages;

    public Sprite? GetImageByIndex(int index) => index >= 0 && index < headImages.Count ? headImages[index] : null;

    public int GetImageNum() => headImages.Count;
}
