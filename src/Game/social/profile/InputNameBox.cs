using QDRuna.UI;

namespace QDRuna.Social;

/// <summary>
/// The nickname popup: it shows its layout and closes with its close button or the back key. While it exists it
/// is reachable as <see cref="Instance"/>.
/// </summary>
public class InputNameBox : ClosablePopup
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

    protected override void Awake()
    {
        base.Awake();
        open.Value.box = this;
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (ReferenceEquals(open.Value.box, this)) open.Value.box = null;
    }
}
