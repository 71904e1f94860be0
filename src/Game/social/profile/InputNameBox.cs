using Platform;

namespace QDRuna.Social;

/// <summary>The nickname popup. While it exists it is reachable as <see cref="Instance"/>.</summary>
public sealed class InputNameBox : Behaviour
{
    sealed class Open
    {
        public InputNameBox? box;
    }

    static readonly RuntimeScoped<Open> open = new(() => new Open());

    /// <summary>The open box, or none.</summary>
    public static InputNameBox? Instance => open.Value.box is { } box && box ? box : null;

    /// <summary>Set when the SDK refused the name just sent for a sensitive word; the box then shows that message.</summary>
    public bool beSensitiveTip;

    protected override void Awake() => open.Value.box = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(open.Value.box, this)) open.Value.box = null;
    }
}
