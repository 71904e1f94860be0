namespace QDRuna;

/// <summary>
/// Whether touches may reach the scene: the window manager answers that no toolkit window is open and registers
/// its answer in <see cref="HaveWindowPenetrationClick"/>. Without a window manager no window can be open.
/// </summary>
public static class UIWindowGate
{
    sealed class Registration
    {
        public Func<bool>? haveWindowPenetrationClick;
    }

    static readonly RuntimeScoped<Registration> registration = new(() => new Registration());

    public static Func<bool>? HaveWindowPenetrationClick
    {
        get => registration.Value.haveWindowPenetrationClick;
        set => registration.Value.haveWindowPenetrationClick = value;
    }

    public static bool TouchesReachScene => HaveWindowPenetrationClick?.Invoke() ?? true;
}
