/*
 * Covers the offline notice, the network error window and the tip texts handed to the SDK.
 * NetworkWindows passes its requests to the service held in its static Service property, so a test
 * installs a recorder or the popup service, or works without one. Being offline is simulated by
 * forcing the reachability of the current runtime, which therefore has to exist first.
 */
using Platform;
using Platform.Net;
using QDRuna.App;
using QDRuna.Social;
using QDRuna.UI;
using Game.Tests.UI.Windows;

namespace Game.Tests.Framework.Services;

public sealed class NetworkWindowTests
{
    /// <summary>
    /// Notes each call as a short string in arrival order, so a test can compare the whole sequence
    /// and no real window opens.
    /// </summary>
    sealed class RecordingWindows : INetworkWindowService
    {
        public readonly List<string> calls = [];
        public void ShowNetworkDisconnectivityBox() => calls.Add("show box");
        public void HideNetworkDisconnectivityBox(NetworkDisconnectivityBox box) => calls.Add("hide box");
        public void HideNetErrorWindow(NetErrorWindow window) => calls.Add("hide window");
    }

    [Fact]
    public void TheFailedNoticeQueuesTheDisconnectionBoxOnEveryOfflineCall()
    {
        using var fw = new FrameworkRuntime();
        var windows = new RecordingWindows();
        NetworkWindows.Service = windows;

        // While online the notice returns true and asks for no box; the final list therefore holds
        // two "show box" entries for three calls.
        Assert.True(NetworkStatus.IsConnectivityWithFailedNotice());
        NetworkState.For(fw.Runtime).Forced = NetworkReachability.NotReachable;
        Assert.False(NetworkStatus.IsConnectivityWithFailedNotice());
        Assert.False(NetworkStatus.IsConnectivityWithFailedNotice());
        NetworkWindows.HideNetworkDisconnectivityBox(new GameObject("box").AddComponent<NetworkDisconnectivityBox>());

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
        // The answer is still false without a service, and the lost request leaves one tagged line
        // instead of an exception.
        Assert.Single(log.Lines);
    }

    [Fact]
    public void TheErrorWindowIsAToolkitWindowThatShowsItsTextsAndRunsTheOpenersCallbackOnceWhenClosed()
    {
        using var kit = new WindowKit();
        // ShowWindow below names this package, so it is loaded beforehand.
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        NetworkWindows.Service = new PopupNetworkWindowService();
        int called = 0;
        var window = kit.Manager.ShowWindow<NetErrorWindow>(WindowName.NetErrorWindow, PackageName.UI,
            new FairyWindowInfo("tanru", "tanchu", null, () => called++, true));
        kit.Settle();

        Assert.Same(window, NetErrorWindow.Instance);
        var lang = LangConfig.Current;
        // The expected texts are looked up by the window's own keys, so the check holds for
        // whichever language is current.
        Assert.Equal((lang.GetLangByKey(NetErrorWindow.TitleKey), lang.GetLangByKey(NetErrorWindow.TextKey), lang.GetLangByKey(NetErrorWindow.ButtonKey)),
            (window.title!.Text, window.textError!.Text, window.btnSure!.Title));
        window.ShowDes("Offline", "Try again");
        Assert.Equal(("Offline", "Try again"), (window.title.Text, window.textError.Text));

        // The click only starts the closing; Settle lets it finish before the missing parent and
        // the single callback are checked.
        window.btnSure.FireClick(false, clickCall: true);
        kit.Settle();
        Assert.Null(window.Parent);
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
        // Asking for the tip has a side effect: it sets beSensitiveTip on an InputNameBox, but
        // only on an active one. The same call is therefore made twice, first with the box
        // inactive and then active.
        box.GameObject.SetActive(false);
        tips.getSensitivewordTip();
        Assert.False(box.beSensitiveTip);
        box.GameObject.SetActive(true);
        tips.getSensitivewordTip();
        Assert.True(box.beSensitiveTip);
    }
}
