using System.Runtime.CompilerServices;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The start-prop purchase window of hard levels: the same content on its own layout.</summary>
public sealed class BombBuyWindowHard : BombBuyWindow
{
    static readonly RuntimeScoped<StrongBox<BombBuyWindowHard?>> instance = new(() => new StrongBox<BombBuyWindowHard?>());

    /// <summary>The hard purchase window made last.</summary>
    public static new BombBuyWindowHard? Instance => instance.Value.Value;

    public override WindowName GetWindowName() => WindowName.BombBuyWindowHard;

    protected override void RegisterInstance() => instance.Value.Value = this;
}
