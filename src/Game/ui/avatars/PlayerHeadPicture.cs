using Platform;
using QDRuna.App;
using Image = Platform.UI.Widgets.Image;

namespace QDRuna.UI;

/// <summary>
/// An image that shows the player's own avatar, as the settings popup heads its card with it: set whenever the image
/// is enabled and whenever the player picks another avatar. Without the avatars it keeps the picture it has.
/// </summary>
public sealed class PlayerHeadPicture : Behaviour
{
    readonly Action refresh;

    public PlayerHeadPicture() => refresh = Refresh;

    protected override void OnEnable()
    {
        EventManager.RegisterEvent(Social.ChangeHeadArr.REFRESH_HEAD, refresh);
        Refresh();
    }

    protected override void OnDisable() => EventManager.UnregisterEvent(Social.ChangeHeadArr.REFRESH_HEAD, refresh);

    public void Refresh()
    {
        if (GetComponent<Image>() is { } image && HeadImageManage.Instance?.GetImageByIndex(GameManager.Instance?.User?.avataId ?? 0) is { } head)
            image.Sprite = head;
    }
}
