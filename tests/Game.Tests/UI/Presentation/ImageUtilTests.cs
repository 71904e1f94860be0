/*
 * Tests ImageUtil, which finds sprites by name in atlas files and puts them on images, and the
 * spinning loading icon. Most tests write small atlas files into a PresentationRuntime before the
 * first lookup, because a lookup is what loads them. ImageUtil is static, so the runtime has to be
 * set up before it is used. One test reads the shipped content instead, to prove that the real
 * icon names resolve.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

public sealed class ImageUtilTests
{
    [Fact]
    public void ALaterAtlasReplacesASpriteOfTheSameName()
    {
        using var rt = new PresentationRuntime();
        // Both files define Coin, with different pictures, so the result shows which one won;
        // OnlyA exists to give the prefix search one match.
        rt.WriteResource("UIPrefabs/Atals/A.json", """{"mAtalsName":"A","sprites":{"Coin":"UI/Icon/Gold","OnlyA":"UI/Icon/Star"}}""");
        rt.WriteResource("UIPrefabs/Atals/B.json", """{"mAtalsName":"B","sprites":{"Coin":"UI/Icon/Life"}}""");
        var coin = ImageUtil.GetSprite("Coin");
        Assert.NotNull(coin);
        Assert.True(ImageUtil.HasLoaded);
        // The later file, B, wins, and the lookup returns the very object held for that atlas.
        Assert.Same(ImageUtil.GetSpritesAt("B")![0], coin);
        Assert.Single(ImageUtil.GetSpriteWithPrefix("O"));
    }

    [Fact]
    public void AMissLoadsOnceAndSetSpriteLogsAndKeepsTheImage()
    {
        using var rt = new PresentationRuntime();
        rt.WriteResource("UIPrefabs/Atals/A.json", """{"mAtalsName":"A","sprites":{"Coin":"UI/Icon/Gold"}}""");
        using var log = new LogCapture("Nowhere");
        Assert.Null(ImageUtil.GetSprite("Nowhere"));
        var image = GameObject.CreateUI("image").AddComponent<Image>();
        ImageUtil.SetSprite(image, "Coin");
        var coin = image.Sprite;
        ImageUtil.SetSprite(image, "Nowhere");
        // A failed lookup must not clear the image, or a wrong name would blank an icon that was
        // already drawn.
        Assert.Same(coin, image.Sprite);
        // Two lookups of this name miss, the direct one and the one inside SetSprite, but only one
        // line may be logged.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void LoadingOneAtlasTwiceKeepsItOnceAndAFullLoadStillFollows()
    {
        using var rt = new PresentationRuntime();
        rt.WriteResource("UIPrefabs/Atals/ItemIcon.json", """{"mAtalsName":"ItemIcon","sprites":{"Gold":"UI/Icon/Gold"}}""");
        rt.WriteResource("UIPrefabs/Atals/Other.json", """{"mAtalsName":"Other","sprites":{"Star":"UI/Icon/Star"}}""");
        ImageUtil.LoadAtlasMap("ItemIcon");
        ImageUtil.LoadAtlasMap("ItemIcon");
        // Loading a single atlas must not count as the full load. Star is in the other file, so if
        // the flag were set here it could never be found.
        Assert.False(ImageUtil.HasLoaded);
        Assert.NotNull(ImageUtil.GetSprite("Gold"));
        Assert.NotNull(ImageUtil.GetSprite("Star"));
        Assert.True(ImageUtil.HasLoaded);
    }

    [Fact]
    public void NativeSizeCollapsesTheAnchorsToTheSpritesPixels()
    {
        using var rt = new PresentationRuntime();
        rt.WriteResource("UIPrefabs/Atals/A.json", """{"mAtalsName":"A","sprites":{"Coin":"UI/Icon/Gold"}}""");
        var image = GameObject.CreateUI("image").AddComponent<Image>();
        // The image starts stretched over its parent, where SizeDelta is measured against the
        // parent's size. The anchors must meet in one point before 96 by 96 can mean pixels.
        image.RectTransform.AnchorMin = new(0, 0);
        image.RectTransform.AnchorMax = new(1, 1);
        ImageUtil.SetImageWithSpriteNativeSize(image, ImageUtil.GetSprite("Coin"));
        Assert.Equal(new(0, 0), image.RectTransform.AnchorMax);
        Assert.Equal(new(96, 96), image.RectTransform.SizeDelta);
    }

    [Fact]
    public void TheShippedIconAtlasDrawsEveryItemIcon()
    {
        using var rt = new Game.Tests.App.ConfigRuntime(shippedContent: true);
        foreach (var name in new[] { "Gold", "Star", "UI_Icon_Life", "UnlimitedEnergy", "StartPropColorBomb", "PropSpoon", "BigPropBroom" })
            Assert.True(ImageUtil.HasImage(name), name);
    }

    [Fact]
    public void TheLoadingIconTurnsClockwiseOnceASecond()
    {
        using var rt = new PresentationRuntime();
        var icon = new GameObject("icon").AddComponent<IconLoading>();
        // Fifteen frames of 1/60 s are a quarter of a second, so a quarter turn. Clockwise, the x
        // axis then points straight down, at (0, -1).
        rt.Runtime.RunFrames(15, 1f / 60f);
        var quarter = System.Numerics.Vector3.Transform(System.Numerics.Vector3.UnitX, icon.Transform.LocalRotation);
        Assert.Equal(0f, quarter.X, 1);
        Assert.Equal(-1f, quarter.Y, 1);
    }
}
