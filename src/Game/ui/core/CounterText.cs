using Platform;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Where a counter view writes its number: the text child named "num", else a text on its own object.</summary>
public static class CounterText
{
    public const string ChildName = "num";

    public static Text? Find(Component view)
    {
        foreach (var text in view.GetComponentsInChildren<Text>(true))
            if (text.GameObject.Name == ChildName) return text;
        return view.GetComponent<Text>();
    }
}
