/*
 * Checks that DevGalleryKey installs itself only under the development profile and that its key
 * opens and then closes the gallery. Scripted key taps are fed to a WindowKit runtime, and frames
 * are run so that they are handled.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.Input;
using Platform.UI;
using QDRuna.App;
using QDRuna.DevTools;

namespace Game.Tests.UI.Kit;

public class DevGalleryKeyTests
{
    [Theory]
    [InlineData(BuildProfile.Release, false)]
    [InlineData(BuildProfile.Development, true)]
    public void Only_the_development_profile_has_the_key_and_it_opens_and_closes_the_gallery(BuildProfile profile, bool installed)
    {
        using var kit = new WindowKit();
        var input = new ScriptedInput();
        kit.Runtime.Input.Source = input;
        GameBaseInit.Profile = profile;
        DevGalleryKey.Install();
        // The second call must not add a second key object, which would handle the same tap twice.
        DevGalleryKey.Install();
        Assert.Equal(installed ? 1 : 0, GameObject.FindObjectsOfType<DevGalleryKey>().Length);
        input.TapKey(DevGalleryKey.ToggleKey);
        kit.Runtime.RunFrames(2);
        var gallery = GameObject.FindObjectOfType<PresentationGallery>();
        Assert.Equal(installed, gallery is { IsOpen: true });
        if (!installed) return;
        Assert.Contains(gallery!.view!, GRoot.Inst.Children);
        // Kept before closing, because glow is null afterwards and the destroyed effect could no
        // longer be reached.
        var effect = gallery.glow!.effect!;
        input.TapKey(DevGalleryKey.ToggleKey);
        kit.Runtime.RunFrames(2);
        Assert.False(gallery.IsOpen);
        Assert.Null(gallery.glow);
        Assert.True(effect.IsDestroyed);
    }
}
