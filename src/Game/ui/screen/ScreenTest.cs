using System.Collections;
using Platform;
using Platform.Device;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>Writes the name of the screen's current orientation into the text on its object every frame.</summary>
public sealed class ScreenTest : Behaviour
{
    public Text? text;

    protected override void Start() => text = GetComponent<Text>();

    protected override void Update()
    {
        if (text != null) text.Value = DeviceInfo.Current.Orientation.ToString();
    }

    public IEnumerator Check()
    {
        yield break;
    }
}
