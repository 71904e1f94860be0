using Platform;

namespace QDRuna.App;

/// <summary>The loading panel's background: its layers sweep in and out together, in the same random direction.</summary>
public sealed class AutoPlayLoadSpine : Behaviour
{
    sealed class Shared
    {
        public AutoPlayLoadSpine? instance;
    }

    static readonly RuntimeScoped<Shared> shared = new(() => new Shared());

    public AutoLoadPlay[] autoPlays = [];

    /// <summary>The background made last.</summary>
    public static AutoPlayLoadSpine? Instance => shared.Value.instance is { IsDestroyed: false } live ? live : null;

    protected override void Awake() => shared.Value.instance = this;

    /// <summary>Every layer sweeps; each calls <paramref name="act"/> when its own sweep completes.</summary>
    public void ShowStar(int inOut, Action? act)
    {
        foreach (var play in autoPlays) play.ShowStar(inOut, act);
    }

    public void ShowEnd()
    {
        foreach (var play in autoPlays) play.ShowEnd();
    }
}
