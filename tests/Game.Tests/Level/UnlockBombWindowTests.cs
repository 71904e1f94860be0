/*
 * Opens the gift window for a booster or a start prop through the popup manager, clicks its button
 * and checks what it shows, when it closes and how often the end callback runs. The constructor
 * installs a reset user and loads the two interface packages. Each test then calls Open,
 * optionally Receive, and steps frames at 60 a second.
 */
using Game.Tests.UI.Popups;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level;

/// <summary>The unlock-bomb window on the shipped content, opened through the popup manager and stepped at 60 frames a second.</summary>
public sealed class UnlockBombWindowTests : IDisposable
{
    readonly PopupStage stage = new();
    /// <summary>
    /// Raised by the callback that Open passes in, so it counts how often a claim has ended.
    /// </summary>
    int ended;

    public UnlockBombWindowTests()
    {
        var user = new UserModel(true);
        user.Reset();
        GameManager.Instance!.User = user;
        PropConfig.Current.Init();
        new GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        foreach (var package in new[] { PackageName.Common, PackageName.UI }) FairyUIPackageManage.Instance!.LoadPackage(package);
    }

    public void Dispose() => stage.Dispose();

    static UnlockBombWindow Window => UnlockBombWindow.Instance!;

    void Open(int id, SysteItemType type)
    {
        stage.Manager.ShowPropClaimBox(new PropClaimInfo(id, type, 1, () => ended++), PopupPanelWayType.Normal);
        // Half a second for the popup to come up; later steps rely on the window being shown.
        stage.Frames(30);
        Assert.True(Window.IsShowing);
    }

    void Receive() => Window.btnBuyStep!.OnClick.Call();

    [Theory]
    [InlineData((int)PropsType.Spoon, SysteItemType.Prop, "BigPropSpoon")]
    [InlineData((int)StartPropType.Square, SysteItemType.StartProp, "BigStartPropSquare")]
    public void TheWindowShowsTheGiftTitleAndThePropsBigPicture(int id, SysteItemType type, string picture)
    {
        Open(id, type);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.prop_gift"), Window.title!.Text);
        Assert.Equal(LangConfig.Current.GetLangByKey("ui.receive"), Window.btnBuyStep!.Title);
        Assert.Same(ImageUtil.GetSprite(picture), Window.picBomb!.Texture);
        Assert.True(Window.picBomb.Visible);
    }

    [Fact]
    public void ABoosterClosesAtOnceAndEndsOnceHoweverOftenItHides()
    {
        Open((int)PropsType.Spoon, SysteItemType.Prop);
        Receive();
        // 20 frames are a third of a second, shorter than the start prop's delay, so a booster
        // that waited likewise would fail here.
        stage.Frames(20);
        Assert.False(Window.IsShowing);
        // Hiding the closed window again must not run the callback a second time.
        Window.Hide();
        stage.Frames(20);
        Assert.Equal(1, ended);
    }

    [Fact]
    public void AStartPropClosesFourTenthsOfASecondAfterTheClickAndASecondClickDoesNothing()
    {
        Open((int)StartPropType.Square, SysteItemType.StartProp);
        Receive();
        // 0.4 seconds is 24 frames: after 22 the window is still open, and its emptied click event
        // leaves a second click nothing to run. The next 30 frames pass the limit.
        stage.Frames(22);
        Assert.True(Window.IsShowing);
        Assert.True(Window.btnBuyStep!.OnClick.IsEmpty);
        stage.Frames(30);
        Assert.False(Window.IsShowing);
        Assert.Equal(1, ended);
    }
}
