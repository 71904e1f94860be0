/*
 * Checks that ImageUtil.SetSprite gives a RawImage the texture of the named sprite, found through
 * an atlas file written before the first lookup.
 */
using Game.Tests.Framework;
using Platform;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

public sealed class RawImageSpriteTests
{
    [Fact]
    public void ARawImageGetsTheSpritesTextureAndLosesItOnAMiss()
    {
        using var rt = new PresentationRuntime();
        rt.WriteResource("UIPrefabs/Atals/A.json", """{"mAtalsName":"A","sprites":{"Coin":"UI/Icon/Gold"}}""");
        using var log = new LogCapture("Nowhere");
        var image = GameObject.CreateUI("raw").AddComponent<RawImage>();
        ImageUtil.SetSprite(image, "Coin");
        Assert.Same(ImageUtil.GetSprite("Coin")!.Texture, image.Texture);

        // A miss clears the texture set above, so the old picture does not linger, and logs one
        // line.
        ImageUtil.SetSprite(image, "Nowhere");
        Assert.Null(image.Texture);
        Assert.Equal(["没有找到:Nowhere的图片资源,尝试更新图片资源或者检查是否资源丢失"], log.Lines);
    }
}
