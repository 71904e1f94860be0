using System.Numerics;

namespace Platform.UI;

/// <summary>A text with bracket markup always on; a tap on a [url=…] link raises <see cref="OnClickLink"/> with its address.</summary>
public class GRichTextField : GTextField
{
    public EventListener OnClickLink { get; }

    public GRichTextField()
    {
        UBBEnabled = true;
        Touchable = true;
        OnClickLink = new EventListener(this, "onClickLink");
    }

    /// <summary>The link at a local point, or null.</summary>
    public string? LinkAt(Vector2 local)
    {
        var l = EnsureLayout();
        var p = local - BlockOffset(l);
        foreach (var piece in l.Pieces)
            if (piece.Link != null && p.X >= piece.Position.X && p.X <= piece.Position.X + piece.Width && p.Y >= piece.Position.Y && p.Y <= piece.Position.Y + piece.Height)
                return piece.Link;
        return null;
    }

    internal override void HandleClick(EventContext context)
    {
        if (context.Initiator != this) return;
        if (LinkAt(GlobalToLocal(context.Input.Position)) is { } link) OnClickLink.Call(link);
    }
}
