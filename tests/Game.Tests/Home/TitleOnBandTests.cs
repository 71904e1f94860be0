/*
 * Checks that a title lies on the blue part of its frame by reading the colour of the frame's
 * picture under the title's corners. The test instantiates a prefab, finds the frame and its
 * title, converts the corners into the frame's space, and uses PictureRow to turn each height into
 * a pixel row of the stretched picture.
 */
using System.Numerics;
using Game.Tests.Framework;
using Platform;
using Platform.Art;
using Platform.UI.Widgets;
using QDRuna.App;

namespace Game.Tests.Home;

/// <summary>The titles of the character strip and the skin preview stand wholly on the blue band at the top of their frame.</summary>
public sealed class TitleOnBandTests : IDisposable
{
    readonly FrameworkRuntime fw = new();

    public void Dispose() => fw.Dispose();

    /// <summary>The row of the frame's picture that a row of the frame shows, nine-sliced by the border's top and bottom.</summary>
    static int PictureRow(float fromTop, float height, Vector4 border, int pictureHeight)
    {
        float top = border.Y, bottom = border.W;
        // The top and bottom borders keep their size, and only the middle is stretched. With
        // borders 20 and 10, height 200 and a picture of 60 rows, 110 from the top gives 20 + 90 *
        // 30 / 170, row 35.
        if (fromTop <= top) return (int)fromTop;
        if (fromTop >= height - bottom) return pictureHeight - 1 - (int)(height - fromTop);
        return (int)(top + (fromTop - top) * (pictureHeight - top - bottom) / (height - top - bottom));
    }

    [Theory]
    [InlineData("Home/MapUI", "MapUICharacterInfo/panel", "title")]
    [InlineData("Popup/SkinPreviewUI", "choices", "name")]
    public void The_title_stands_wholly_on_its_frames_band(string template, string frame, string title)
    {
        var root = AssetUtility.InstantiatePrefab(template)!;
        // Without a slash IndexOf gives -1, so path is the whole name and the direct Find below is
        // used.
        var (holder, path) = (frame.Split('/')[0], frame[(frame.IndexOf('/') + 1)..]);
        var panel = (RectTransform)(frame.Contains('/')
            ? root.GetComponentsInChildren<RectTransform>(true).First(t => t.GameObject.Name == holder).Find(path)!
            : root.Transform.Find(frame)!);
        var text = (RectTransform)panel.Find(title)!;
        var image = panel.GameObject.GetComponent<Image>()!;
        var picture = ArtLibrary.Current.Drawing(image.Sprite!.Name)!.Picture;
        var (_, y, _, height) = panel.Rect;
        var (tx, ty, tw, th) = text.Rect;
        // Two opposite corners give the title's lowest and highest edge. Only their height counts,
        // as the colour is read in the picture's middle column.
        foreach (var corner in new[] { new Vector3(tx, ty, 0), new Vector3(tx + tw, ty + th, 0) })
        {
            float fromTop = y + height - panel.InverseTransformPoint(text.TransformPoint(corner)).Y;
            var under = picture.At(picture.Width / 2, PictureRow(fromTop, height, image.Border, picture.Height));
            Assert.True(under.B > under.R + 0.3f, $"{title}: a corner {fromTop:F0} below the frame's top stands off the band, on {under}");
        }
    }
}
