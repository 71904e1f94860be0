using System.Runtime.CompilerServices;
using QDRuna.UI;

namespace QDRuna.Level;

/// <summary>The prop recommendation window of hard levels.</summary>
public sealed class PropRecommendWindowHard : PropRecommendWindow
{
    static readonly RuntimeScoped<StrongBox<PropRecommendWindowHard?>> instance = new(() => new StrongBox<PropRecommendWindowHard?>());

    /// <summary>The hard recommendation window, once made.</summary>
    public static new PropRecommendWindowHard? Instance => instance.Value.Value;

    public override WindowName GetWindowName() => WindowName.PropRecommendWindowHard;

    protected override void RegisterInstance() => instance.Value.Value = this;
}
