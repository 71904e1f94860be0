using Platform.UI.Widgets;

namespace QDRuna.Activities;

/// <summary>The mood picture of a house shown by the house introduction and the end prompt, loaded under the popup's tag.</summary>
public static class TimeLimitedDecorHousePicture
{
    /// <summary>Whether the picture was found; a missing one is logged and leaves the image as it was.</summary>
    public static bool Load(Image? image, TimeLimitedDecorHouseInfo house, string tagPrefix, ref string assetTag)
    {
        var tag = tagPrefix + house.houseId;
        var picture = TimeLimitedDecorActivityResource.LoadPicture(TimeLimitedDecorActivityResource.HOUSE_MOOD_IMAGE_PATH_FORMATTER,
            house.config.houseMoodImageName, TimeLimitedDecorActivityResource.MOOD_IMAGE_LOAD_FAILED, tag);
        if (picture == null) return false;
        assetTag = tag;
        if (image != null) image.Sprite = picture;
        return true;
    }
}
