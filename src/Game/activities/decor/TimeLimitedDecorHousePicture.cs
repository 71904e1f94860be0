using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.Activities;

/// <summary>The mood picture of a house, shown by the house cards, the house introduction, the end prompt and the finished photo.</summary>
public static class TimeLimitedDecorHousePicture
{
    /// <summary>The mood picture of that name loaded under the tag, which becomes the holder's; none, logged, when it is missing.</summary>
    public static Sprite? LoadMood(string? pictureName, string tag, ref string assetTag)
    {
        var picture = TimeLimitedDecorActivityResource.LoadPicture(TimeLimitedDecorActivityResource.HOUSE_MOOD_IMAGE_PATH_FORMATTER,
            pictureName, TimeLimitedDecorActivityResource.MOOD_IMAGE_LOAD_FAILED, tag);
        if (picture != null) assetTag = tag;
        return picture;
    }

    /// <summary>Shows the house's mood picture, loaded under the tag prefix and the house's id; a missing one leaves the image as it was.</summary>
    public static void Load(Image? image, TimeLimitedDecorHouseInfo house, string tagPrefix, ref string assetTag)
    {
        if (LoadMood(house.config.houseMoodImageName, tagPrefix + house.houseId, ref assetTag) is { } picture && image != null) image.Sprite = picture;
    }
}
