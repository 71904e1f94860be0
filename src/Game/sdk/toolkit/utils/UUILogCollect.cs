using Platform;

namespace QDRuna.Sdk;

/// <summary>The scene's UI log collector: it only makes itself known.</summary>
public sealed class UUILogCollect : Behaviour
{
    static readonly RuntimeScoped<System.Runtime.CompilerServices.StrongBox<UUILogCollect?>> instance = new(() => new(null));

    public static UUILogCollect? Instance => instance.Value.Value;

    protected override void Awake() => instance.Value.Value = this;
}
