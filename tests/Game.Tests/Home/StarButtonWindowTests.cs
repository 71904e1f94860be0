using Platform.UI;
using QDRuna.UI;
using Game.Tests.UI.Windows;

namespace Game.Tests.Home;

public sealed class StarButtonWindowTests : IDisposable
{
    readonly WindowKit kit = new();

    public StarButtonWindowTests() => FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);

    public void Dispose() => kit.Dispose();

    /// <summary>The star window's steps read left to right as the loop goes: play a level, earn its stars, spend them on a task.</summary>
    [Fact]
    public void The_star_window_tells_the_loop_in_its_order()
    {
        var window = (GComponent)UIPackage.CreateObject("UI", "StarButtonWindow")!;
        float X(string name) => window.GetChild(name)!.X;
        Assert.True(X("n12") < X("n13") && X("n13") < X("n11"), $"play levels at {X("n12")}, earn stars at {X("n13")}, complete tasks at {X("n11")}");
        Assert.True(X("picLevel") < X("picStar") && X("picStar") < X("picTask"));
    }
}
