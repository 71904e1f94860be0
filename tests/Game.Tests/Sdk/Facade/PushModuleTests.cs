/*
 * Exercises the ad side of Push_GP and Push_Editor, and the receiver for ad result messages,
 * against a simulated phone class. Tests that need an answer build a ServiceFixture, register an
 * OldAds class on its PhoneBridge and then call Push_GP, which reads the registered values. Result
 * messages run the other way: they are posted to a receiver by its object name and reach its event
 * through the fixture's delivery.
 */
using Pelk;
using Platform;
using Platform.Phone;

namespace Game.Tests.Sdk.Facade;

public class PushModuleTests
{
    sealed class OldAds : SimulatedJavaClass
    {
        public int BannerHeight;
        public bool Limited;

        public OldAds() : base(Push_GP.JavaClassName)
        {
            On("getBannerHeight", _ => BannerHeight);
            On("isLimit", _ => Limited);
            // Three elements go in and one entry is expected out: 7 is not an object and the last
            // object has no id. The id is sent as the text "4" and expected as the number 4, while
            // screen "1" is expected as isHorizontal being true.
            On("GetPushDataJson", _ => """[{"id":"4","title":"Farm","download_link":"http://x","url_scheme":"com.x","screen":"1"},7,{"title":"no id"}]""");
        }
    }

    [Theory]
    [InlineData(180, 150)]
    [InlineData(90, 90)]
    public void The_banner_height_is_capped_at_150(int answered, int expected)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        PhoneBridge.For(f.Runtime).Classes.Register(new OldAds { BannerHeight = answered });
        Assert.Equal(expected, new Push_GP().GetBannerHeight());
    }

    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void An_ad_can_play_today_exactly_when_it_is_not_limited(bool limited, bool expected)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        PhoneBridge.For(f.Runtime).Classes.Register(new OldAds { Limited = limited });
        Assert.Equal(expected, new Push_GP().canPlayToday(1, 0));
    }

    [Fact]
    public void Without_the_class_the_store_build_answers_its_fallbacks()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var push = new Push_GP();
        var promotions = new List<List<QDRuna.Economy.GameShowData>?>();
        // The list collects calls as well as values, so the later check proves that the callback
        // ran once with null instead of never running.
        push.GetGamePromotionData(true, 1, promotions.Add);
        bool? ready = null;
        push.isVideoReady(r => ready = r);
        Assert.Equal((0, false, false, ""), (push.GetBannerHeight(), push.canPlayToday(1, 0), push.HasBannerShow(), push.getVideoPosInfo()));
        Assert.Equal([null], promotions);
        Assert.False(ready);
    }

    [Fact]
    public void A_promotion_list_keeps_its_objects_with_a_numeric_id_in_order()
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        PhoneBridge.For(f.Runtime).Classes.Register(new OldAds());
        List<QDRuna.Economy.GameShowData>? got = null;
        new Push_GP().GetGamePromotionData(true, 1, list => got = list);
        var entry = Assert.Single(got!);
        Assert.Equal((4, "Farm", "http://x", "com.x", true), (entry.id, entry.title, entry.downloadUrl, entry.packageName, entry.isHorizontal));
        Assert.NotNull(entry.clickEvt);
        // An object in place of a list and an empty text both parse to null, not to an empty list.
        Assert.Null(new Push_Editor().Parse("{}"));
        Assert.Null(new Push_Editor().Parse(""));
    }

    /// <summary>
    /// In these rows the number before the underscore goes with the kind (0 AD, 1 Video, 3
    /// PelkWall) and the number after it is the value: "1_30" gives Video and 30, while "1" alone
    /// gives 0. The message name goes with the code, and a VIP skip counts as success.
    /// </summary>
    [Theory]
    [InlineData("OnCD", "1_30", false, PushType.Video, AdPlayResultCode.Cooldown, 30f)]
    [InlineData("OnVIPSkip", "0", true, PushType.AD, AdPlayResultCode.VIPSkip, 0f)]
    [InlineData("OnLimit", "1", false, PushType.Video, AdPlayResultCode.DailyCap, 0f)]
    [InlineData("OnPelkWallReward", "3_5", true, PushType.PelkWall, AdPlayResultCode.Success, 5f)]
    public void An_ad_result_message_reports_success_kind_code_and_value(string message, string text, bool success, PushType type, AdPlayResultCode code, float value)
    {
        using var f = new ServiceFixture(ServiceFixture.Road.NoPhone);
        var receiver = U3DAdResultCallback.Create("AdCallback_1");
        var results = new List<(bool, PushType, AdPlayResultCode, float)>();
        receiver.OnResultEvt = (s, t, c, v) => results.Add((s, t, c, v));
        PhoneBridge.For(f.Runtime).Post("AdCallback_1", message, text);
        f.Deliver();
        Assert.Equal([(success, type, code, value)], results);
    }
}
