namespace QDRuna.Board;

/// <summary>The view of a lawnmower, with its collect progress.</summary>
public class ElementLawnmower : Element
{
    /// <summary>Fills the progress display.</summary>
    public virtual void FullProgressValue() { }
}
