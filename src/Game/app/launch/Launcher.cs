using Platform;

namespace QDRuna.App;

/// <summary>
/// What the launch screens share with the rest of the game: whether the title screen is waiting for the player.
/// The back key acts in the launch scene only while it is.
/// </summary>
public static class Launcher
{
    sealed class State
    {
        public bool active;
    }

    static readonly RuntimeScoped<State> state = new(() => new State());

    /// <summary>True from the end of the launch until the player presses start.</summary>
    public static bool active
    {
        get => state.Value.active;
        set => state.Value.active = value;
    }
}
