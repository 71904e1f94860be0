using Platform;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna.UI;

/// <summary>Writes "V" and the application's version into the text widget of its object.</summary>
public sealed class VersionText : Behaviour
{
    public const string Format = "V {0}";

    protected override void Awake()
    {
        if (GetComponent<Text>() is { } text) text.Value = string.Format(System.Globalization.CultureInfo.InvariantCulture, Format, GameConfig.APP_VERSION);
    }
}
