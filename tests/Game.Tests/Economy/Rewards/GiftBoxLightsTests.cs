using System.Numerics;
using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>The gift box's lights shine behind it on every showing, also after an opening whose burst played.</summary>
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
}
