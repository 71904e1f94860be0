using Platform.UI.Widgets;
using QDRuna.App;
using QDRuna.UI.Lists;

namespace QDRuna.Activities;

/// <summary>The last card of the house list: the picture of houses still to come.</summary>
public sealed class TimeLimitedDecorActivityHouseComeSoonItemUI : LoopListItemBase
{
    public Image? _imageComeSoon;

    protected override void Awake()
    {
        _imageComeSoon ??= Transform.Find("imageComeSoon")?.GetComponent<Image>();
        if (_imageComeSoon != null && AssetBundleManager.Instance?.LoadAsset<Platform.Rendering.Sprite>(TimeLimitedDecorActivityResource.COMMINGSOON_IMAGE_PATH) is { } picture)
            _imageComeSoon.Sprite = picture;
    }
}
