namespace QDRuna.Sdk;

// The channel SDK instances: the channels' own hooks, which this game leaves empty.

public sealed class UQihooSDKInstance : USDKInstance
{
    public override void Init() { }
    public override void Login() { }
}

public sealed class UBaiduSDKInstance : USDKInstance
{
    public override void Init() { }
    public override void OnGamePause() { }
}

public sealed class UPPSSDKInstance : USDKInstance
{
    public override void Login() { }
}

public sealed class UAnZhiSDKInstance : USDKInstance
{
    public override void Init() { }
    public override void Login() { }
}

public sealed class UMomoSDKInstance : USDKInstance
{
    public override void Init() { }
    public override void Login() { }
}

public sealed class ULeTVSdkInstance : USDKInstance
{
    public override void Init() { }
    public override void Login() { }
    public override void SwitchAccount() { }
}
