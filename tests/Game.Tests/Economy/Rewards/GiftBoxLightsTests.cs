using System.Numerics;
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>
/// The gift box's lights: soft glows behind it on every showing, also after an opening whose burst played; and once the
/// box has opened, the window says how to go on.
/// </summary>
public sealed class GiftBoxLightsTests : IDisposable
{
    readonly WindowKit kit = new();

    public GiftBoxLightsTests()
    {
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => kit.Dispose();

    GiftWindow2 ShowBox()
    {
        List<SystemAwardItem> rewards = [new(SysteItemType.Diamond, 0, 50)];
        var open = new FairyWindowInfo("", "frame/hide",
            () => GiftWindow2.Instance?.Show(rewards, Vector2.Zero, GiftWindow2.giftStarZoom4, "gift_green", "", "", WindowName.UserInfoWindow), null, true);
        FairyUIManager.Instance!.ShowWindow<GiftWindow2>(WindowName.GiftWindow2, PackageName.UI, open);
        kit.Runtime.RunFrames(150);
        return GiftWindow2.Instance!;
    }

    [Fact]
    public void The_lights_stay_on_their_holder_after_the_burst_and_shine_on_the_next_showing()
    {
        var box = ShowBox();
        box.OnClickOpenGift();
        kit.Runtime.RunFrames(120);
        Assert.NotNull(box.baoLiZi);
        box.OnClickClose();
        kit.Runtime.RunFrames(90);

        var again = ShowBox();
        Assert.Same(again.bgLightEffect!.goWrapper, again.startPoint!.NativeObject);
        Assert.Same(again.divergenceLight!.goWrapper, again.startPoint2!.NativeObject);
        Assert.True(again.bgLightEffect.effect!.ActiveInHierarchy);
    }

    /// <summary>The largest step in coverage between two neighbouring pixels of a picture.</summary>
    static float SharpestEdge(Platform.Art.Painter picture)
    {
        float sharpest = 0;
        for (int y = 0; y < picture.Height; y++)
            for (int x = 0; x < picture.Width; x++)
            {
                float a = picture.At(x, y).A;
                sharpest = MathF.Max(sharpest, MathF.Max(MathF.Abs(a - picture.At(x + 1, y).A), MathF.Abs(a - picture.At(x, y + 1).A)));
            }
        return sharpest;
    }

    /// <summary>
    /// Every glow and ray behind the box (each light larger than a small twinkle) is a picture that fades to nothing at
    /// every edge, and the rays are drawn long along their way out: no light stands as a hard-edged block.
    /// </summary>
    [Fact]
    public void The_lights_behind_the_box_fade_softly_at_every_edge()
    {
        var box = ShowBox();
        var lights = new[] { box.bgLightEffect!, box.divergenceLight! }
            .SelectMany(e => e.effect!.GetComponentsInChildren<Platform.Rendering.ParticleSystem>(true))
            .Where(light => light.StartSize >= 0.5f).ToList();
        Assert.NotEmpty(lights);
        foreach (var light in lights)
        {
            var picture = Platform.Art.ArtLibrary.Current.Drawing(light.Sprite!.Name)!.Picture;
            Assert.True(SharpestEdge(picture) < 0.15f, $"{light.GameObject.Name}: {light.Sprite.Name} has a hard edge");
            if (light.StartSpeed > 0) Assert.True(light.LengthScale > 1, $"{light.GameObject.Name} moves out as a round blob");
        }
    }

    /// <summary>From the closed box to the rewards standing, the window always shows its way on: "Tap to continue".</summary>
    [Fact]
    public void While_the_box_opens_and_once_its_rewards_stand_the_window_says_tap_to_continue()
    {
        var box = ShowBox();
        Assert.True(box.textContinue!.Visible);
        box.OnClickOpenGift();
        for (int frame = 0; frame < 150; frame += 10)
        {
            Assert.True(box.textContinue.Visible && box.textContinue.Alpha >= 1f, $"no prompt {frame} frames after the open tap");
            kit.Runtime.RunFrames(10);
        }
        Assert.True(box.textContinue.Visible && box.textContinue.Alpha >= 1f);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.top_to_continue"), box.textContinue.Text);
        box.OnClickClose();
        kit.Runtime.RunFrames(90);
        Assert.False(GiftWindow2.Instance is { IsShowing: true });
    }
}
