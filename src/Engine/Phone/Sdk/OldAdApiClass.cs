namespace Platform.Phone.Sdk;

/// <summary>
/// "com.games.gp.sdks.ad.AdSDKApi": the platform's older ad service and cross-promotion, which the desktop phone
/// does not serve. Every call goes to the event log; it has no promotions, no banner and no app wall, its ready
/// checks answer "0" and its shows report no data.
/// </summary>
public sealed class OldAdApiClass : SimulatedJavaClass
{
    public const string ClassName = "com.games.gp.sdks.ad.AdSDKApi";

    readonly SdkContext context;

    public OldAdApiClass(SdkContext context) : base(ClassName)
    {
        this.context = context;
        Answer("GetPushDataJson", _ => "[]");
        Answer("getBannerHeight", _ => 0);
        Answer("isLimit", _ => false);
        Answer("HasBannerShow", _ => false);
        Answer("canAppWallShow", _ => false);
        Answer("getVideoPosInfo", _ => "");
        Answer("isVideoReadyT", a => Reply(a.Text(0), "OnResult", "0"));
        Answer("isAdReadyT", a => Reply(a.Text(1), "OnResult", "0"));
        Answer("ShowWithCallbackName", a => Reply(a.Text(1), "OnNoData", a.Int(0) < 0 ? "1" : "0"));
        Answer("ShowBanner", a => Reply(a.Text(3), "OnNoData", "0"));
        Answer("ShowNative", a => Reply(a.Text(5), "OnNoData", "0"));
    }

    void Answer(string method, Func<JavaArgs, object?> body) => On(method, a =>
    {
        context.Events.Record(ClassName, method, a);
        return body(a);
    });

    object? Reply(string receiver, string method, string text)
    {
        context.Reply(receiver, method, text);
        return null;
    }

    protected override object? Unknown(string method, JavaArgs args)
    {
        context.Events.Record(ClassName, method, args);
        return null;
    }
}
