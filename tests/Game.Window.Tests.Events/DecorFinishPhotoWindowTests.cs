using Engine.Tests.Window;
using Platform;
using Platform.Rendering;
using Platform.Storage;
using QDRuna.Activities;
using QDRuna.App;

namespace Game.Tests.Window;

/// <summary>
/// House1's shipped finish cutscene in a window: its photo view draws over the screen and the reveal material shows
/// the finished room's picture from the bottom up, the sweep riding the edge.
/// </summary>
[Collection("Window")]
public class DecorFinishPhotoWindowTests
{
    const string Finish = "Assets/Art/AbResources/Cutscence/house1/CS_House1_Finish.prefab";

    /// <summary>Hands the shown photo the drawn mood picture, as the bundle manager does in the game.</summary>
    sealed class PhotoFromBundleSource : Behaviour
    {
        public Sprite? picture;

        protected override void LateUpdate()
        {
            if (TimeLimitedDecorActivityFinishPhotoView.Current is { IsShowing: true, _content: { } content } && content.Sprite == null) content.Sprite = picture;
        }
    }

    static Sprite MoodPicture()
    {
        var file = Path.Combine(StoragePaths.FindContentDirectory()!, "BundleSources", "timelimiteddecoractivitymoodtexture",
            string.Format(TimeLimitedDecorActivityResource.HOUSE_MOOD_IMAGE_PATH_FORMATTER, "TimeLimited_Mood_house1"));
        var texture = new Texture2D(1, 1);
        Assert.True(texture.LoadImage(File.ReadAllBytes(file)));
        return Sprite.Create(texture);
    }

    static bool Dark(Color c) => c.R + c.G + c.B < 0.1f;

    [Fact]
    public void Halfway_through_the_sweep_the_photo_shows_its_lower_half_with_the_sweep_between()
    {
        float distance = 0;
        bool sweeping = false;
        var frame = WindowCapture.Run("decor-finish-photo", runtime =>
        {
            var camera = new GameObject("Main Camera").AddComponent<Camera>();
            camera.BackgroundColor = Color.Black;
            camera.CullingMask = ~(1 << Platform.UI.UIOverlay.Layer);
            new GameObject("Photo source").AddComponent<PhotoFromBundleSource>().picture = MoodPicture();
            var cutscene = AssetUtility.GetCutscene(Finish)!;
            cutscene.Play();
            var view = TimeLimitedDecorActivityFinishPhotoView.Current!;
            var probe = new GameObject("Probe").AddComponent<Probe>();
            probe.read = () =>
            {
                distance = view.MyMaterial!.GetFloat(TimeLimitedDecorActivityFinishPhotoView.DistanceProperty);
                sweeping = view.SweepEffect != null;
            };
        }, frames: 66);

        Assert.InRange(distance, 0.4f, 0.6f);
        Assert.True(sweeping);
        // The photo is 960 × 600 in the middle of the 1920 × 1080 surface: rows 240 (top) to 840 (bottom).
        int[] columns = [600, 960, 1300];
        Assert.All(columns, x => Assert.False(Dark(frame.GetPixel(x, 800)), $"bottom at {x}: {frame.GetPixel(x, 800)}"));
        Assert.All(columns, x => Assert.True(Dark(frame.GetPixel(x, 280)), $"top at {x}: {frame.GetPixel(x, 280)}"));
    }

    sealed class Probe : Behaviour
    {
        public Action? read;

        protected override void LateUpdate() => read?.Invoke();
    }
}
