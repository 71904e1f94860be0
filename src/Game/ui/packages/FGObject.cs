using Platform.UI;

namespace QDRuna.UI;

/// <summary>A toolkit object with the object it was found under, by name.</summary>
public class FGObject
{
    public string name = "";
    public GObject? component;
    public GObject? parent;

    public FGObject() { }

    public FGObject(GObject? parent, GObject? target)
    {
        this.parent = parent;
        component = target;
    }
}
