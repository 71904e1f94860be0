/*
 * Boots the whole desktop program headless on a manual clock and steps its frames by hand, with
 * the server it talks to running alongside. The test first waits for the launch and then for the
 * friend list, because the box it opens is filled from that list. It then sends and follows the
 * answer through the connecting overlay, the friends' sent marks and the return to the lives
 * popup.
 */
using Game.Desktop;
using Game.Tests.Servers;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Level;
using QDRuna.Social;
using QDRuna.UI;

namespace Game.Tests.Social.Mail;

/// <summary>The desktop program against its embedded game server: the packaged friends reach the lives box, and sending them lives marks them.</summary>
public sealed class FriendLivesLoopbackTests : IDisposable
{
    readonly string dataDirectory = Path.Combine(Path.GetTempPath(), "friend-lives-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// A missing directory also raises an IOException, so a run that stopped before writing its
    /// data still disposes without an error.
    /// </summary>
    public void Dispose()
    {
        try { Directory.Delete(dataDirectory, recursive: true); } catch (IOException) { }
    }

    static SendMessageBox? Box => GameObject.FindObjectsOfType<SendMessageBox>().FirstOrDefault(b => b.GameObject.ActiveInHierarchy);

    [Fact]
    public void Sending_lives_to_the_listed_friends_marks_them_sent_and_returns_to_the_lives_popup()
    {
        var options = CommandLine.Parse(["--headless", "--data-dir", dataDirectory]);
        using var runtime = new Runtime(new RuntimeOptions { DataDirectory = options.DataDirectory, Clock = new ManualClock(new DateTime(2026, 6, 1, 0, 0, 0, DateTimeKind.Utc)) });
        using var servers = DesktopGame.Boot(runtime, options);
        // Gives the launch at most 600 steps of a sixtieth of a second, about ten seconds of game
        // time. The loop itself does not fail when they run out.
        for (int i = 0; i < 600 && GameManager.Instance is not { isLaunched: true }; i++) runtime.Step(1f / 60f);
        var user = GameManager.Instance!.User!;
        LoopbackWait.StepUntil(runtime, () => user.GetFriendCount() > 0);

        PopupPanelManager.Current!.ShowSendMessageBox(new SendMessageInfo
        {
            backType = typeof(EnergyBox), data = new EnergyBoxInfo(), actionType = FriendActionType.Send,
        });
        LoopbackWait.StepUntil(runtime, () => Box is { } box && !box.IsShowingOrHiding());
        var shown = Box!;
        Assert.Equal(user.GetFriendCount(), shown.Entries.Count);
        Assert.Contains(shown.RowsInUse, r => r.fullName!.Value == "Mila");

        // The overlay has to be up as soon as this call returns, before another frame is stepped,
        // and gone once the friends are marked.
        shown.OnSend();
        Assert.True(ConnectingServerCanvas.instance is { IsShowing: true });
        LoopbackWait.StepUntil(runtime, () => user.sortedFriend.All(f => f.GiftSended));
        Assert.False(ConnectingServerCanvas.instance is { IsShowing: true });
        LoopbackWait.StepUntil(runtime, () => Box == null && GameObject.FindObjectsOfType<EnergyBox>().Any(b => b.GameObject.ActiveInHierarchy));
        Assert.Empty(user.GetFriendsByType(FriendActionType.Send, FriendType.MM) ?? []);
        Assert.Equal(user.GetFriendCount(), user.GetFriendsByType(FriendActionType.Ask, FriendType.MM)!.Count);
    }
}
