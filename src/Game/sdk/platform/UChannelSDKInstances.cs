namespace QDRuna.Sdk;

// The channel SDK instances. Each channel's own hooks (start, login, pause, account switch) have nothing to do in
// this game, so every one keeps the base instance's empty hooks; the classes exist for the factory to hand out.

public sealed class UQihooSDKInstance : USDKInstance;

public sealed class UBaiduSDKInstance : USDKInstance;

public sealed class UPPSSDKInstance : USDKInstance;

public sealed class UAnZhiSDKInstance : USDKInstance;

public sealed class UMomoSDKInstance : USDKInstance;

public sealed class ULeTVSdkInstance : USDKInstance;
