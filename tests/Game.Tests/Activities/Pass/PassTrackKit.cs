using Game.Tests.UI.Windows;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Activities.Pass;

/// <summary>The window that owns track cells in a test: it records what the cells asked of it.</summary>
public sealed class FakeTrackOwner : IPassTrackOwner
{
    public readonly List<string> calls = [];
    public int lastOpenPos = int.MinValue;
    /// <summary>What the window does when it opens again: it refreshes its cells.</summary>
    public Action? onReopen;

    public void SetLastOpenPos(int lv) => lastOpenPos = lv - 1;
    public void HideWindow() => calls.Add("hide");
    public void ReopenWindow()
    {
        calls.Add("reopen");
        onReopen?.Invoke();
    }
    public void OpenPurchaseWindow() => calls.Add("purchase");
}

/// <summary>A runtime with the window manager, the pass packages and a player; track cells sit four components deep, as in a pass window.</summary>
public sealed class PassTrackKit : IDisposable
{
    public readonly WindowKit kit = new();
    public readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);
    public readonly FakeTrackOwner owner = new();
    readonly GComponent list;

    public PassTrackKit()
    {
        GameManager.Instance!.User = user;
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        foreach (var package in new[] { nameof(PackageName.PassSeason1), nameof(PackageName.PassSeason2) })
            FairyUIPackageManage.Instance!.LoadPackage(package);
        GComponent at = GRoot.Inst;
        for (int i = 0; i < 3; i++)
        {
            var next = new GComponent { Name = "level" + i };
            next.SetSize(1920, 1080);
            at.AddChild(next);
            at = next;
        }
        list = at;
    }

    public GComponent Cell(string name, bool parrot = false)
    {
        var cell = (GComponent)UIPackage.CreateObject(parrot ? "PassSeason2" : "PassSeason1", name)!;
        list.AddChild(cell);
        return cell;
    }

    public T Pass<T>(int shownLevel, bool bought, int exp = 0) where T : SeasonPassUserModel, new()
    {
        var pass = new T { Player = () => user };
        pass.Reset();
        if (exp > 0) pass.AddExp(exp);
        pass.lastLvInMy = shownLevel;
        pass.hasTrafficPermit = bought;
        return pass;
    }

    public void Frames(int count = 40) => kit.Runtime.RunFrames(count);

    /// <summary>Ends the reward window's page and waits for its close action.</summary>
    public void CloseRewards()
    {
        Assert.True(GiftWindow1.Instance is { IsShowing: true });
        GiftWindow1.Instance!.ClosePanel();
        Frames(300);
    }

    public static string? BubbleText(string child = "title")
        => PopupBubble.Instance is { IsOpen: true, _bubble: { } bubble } ? FGUIUtils.GetGTextField(bubble, child)?.Text : null;

    public void Dispose() => kit.Dispose();
}
