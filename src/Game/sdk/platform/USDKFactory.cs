namespace QDRuna.Sdk;

public static class USDKFactory
{
    /// <summary>The instance of a channel SDK; any other value gives the plain instance.</summary>
    public static USDKInstance CreateSDKInstance(USDKType type) => type switch
    {
        USDKType.Qihoo => new UQihooSDKInstance(),
        USDKType.Baidu => new UBaiduSDKInstance(),
        USDKType.PPS => new UPPSSDKInstance(),
        USDKType.AnZhi => new UAnZhiSDKInstance(),
        USDKType.Momo => new UMomoSDKInstance(),
        USDKType.LeTV => new ULeTVSdkInstance(),
        _ => new USDKInstance(),
    };
}
