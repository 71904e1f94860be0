using Platform;
using Platform.Input;
using QDRuna.App;

namespace QDRuna.DevTools;

/// <summary>In the development profile, F10 opens and closes the presentation gallery over whatever screen is up.</summary>
public sealed class DevGalleryKey : Behaviour
{
    public const Key ToggleKey = Key.F10;
    PresentationGallery? gallery;

    /// <summary>Adds the key, kept across scene loads, when the game runs the development profile.</summary>
    public static void Install()
    {
        if (GameBaseInit.Profile != BuildProfile.Development || GameObject.FindObjectOfType<DevGalleryKey>() != null) return;
        var holder = new GameObject(nameof(DevGalleryKey));
        DontDestroyOnLoad(holder);
        holder.AddComponent<DevGalleryKey>();
    }

    protected override void Update()
    {
        if (!Runtime.Input.GetKeyDown(ToggleKey)) return;
        gallery ??= GameObject.AddComponent<PresentationGallery>();
        if (gallery.IsOpen) gallery.Close();
        else gallery.Open();
    }
}
