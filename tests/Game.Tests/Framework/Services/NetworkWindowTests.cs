using Platform;
using Platform.Net;
using QDRuna.App;
using QDRuna.Social;

namespace Game.Tests.Framework.Services;

public sealed class NetworkWindowTests
{
    sealed class RecordingWindows : INetworkWindowService
    {
        public readonly List<string> calls = [];
        public void ShowNetworkDisconnectivityBox() => calls.Add("show box");
        public void HideNetworkDisconnectivityBox(NetworkDisconnectivityBox box) => calls.Add("hide box");
        public void HideNetErrorWindow(NetErrorWindow window) { calls.Add("hide window"); window.OnHide(); }
    }

    [Fact]
    public void TheFailedNoticeQueuesTheDisconnectionBoxOnEveryOfflineCall()
    {
        using var fw = new FrameworkRuntime();
        var windows = new RecordingWindows();
        NetworkWindows.Service = windows;

        Assert.True(NetworkStatus.IsConnectivityWithFailedNotice());
        NetworkState.For(fw.Runtime).Forced = NetworkReachability.NotReachable;
        Assert.False(NetworkStatus.IsConnectivityWithFailedNotice());
        Assert.False(NetworkStatus.IsConnectivityWithFailedNotice());
        new NetworkDisconnectivityBox().OnEscape();

        Assert.Equal(["show box", "show box", "hide box"], windows.calls);
    }

    [Fact]
    public void WithoutAWindowServiceTheRequestIsLoggedAndDropped()
    {
        using var fw = new FrameworkRuntime();
        fw.EnableLog();
        using var log = new LogCapture("[NetworkWindows]");
        NetworkState.For(fw.Runtime).Forced = NetworkReachability.NotReachable;

        Assert.False(NetworkStatus.IsConnectivityWithFailedNotice());
        Assert.Single(log.Lines);
    }

    [Fact]
    public void TheErrorWindowShowsItsTextsAndRunsTheOpenersCallbackWhenClosed()
    {
        using var fw = new FrameworkRuntime();
        NetworkWindows.Service = new RecordingWindows();
        var window = new NetErrorWindow();
        int called = 0;

        window.BeforeShowAnimation(() => called++);
        Assert.Same(window, NetErrorWindow.Instance);
        Assert.Equal(("ui.network_abnormality_1", "ui.network_abnormality_2", "ui.confirm"), (window.title, window.textError, window.btnSureTitle));
        window.ShowDes("Offline", "Try again");
        Assert.Equal(("Offline", "Try again"), (window.title, window.textError));

        window.OnClickSure();
        Assert.Equal(1, called);
    }

    [Fact]
    public void TheSdkTipsAnswerFixedTextsAndTellAnOpenNicknameBox()
    {
        using var fw = new FrameworkRuntime();
        var tips = new MyLanguageInf();
        Assert.Equal("网络异常，请检查你的网络", tips.getNetErrorTip());
        Assert.Equal("无效操作", tips.getInvalidTip());
        Assert.Equal("活动暂未开启，敬请期待", tips.getActivityNotOpenTip());

        Assert.Equal("NiceName.Sensitive", tips.getSensitivewordTip());
        var box = new GameObject("InputNameBox").AddComponent<InputNameBox>();
        box.GameObject.SetActive(false);
        tips.getSensitivewordTip();
        Assert.False(box.beSensitiveTip);
        box.GameObject.SetActive(true);
        tips.getSensitivewordTip();
        Assert.True(box.beSensitiveTip);
    }
}
