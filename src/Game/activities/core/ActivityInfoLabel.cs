using Platform.UI;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>A one-line information label: the toolkit component at a resource address with its text set.</summary>
public sealed class ActivityInfoLabel
{
    public readonly GComponent? label;
    public readonly GTextField? infoText;

    public ActivityInfoLabel(string labelURL, string infoPath, string infoText)
    {
        label = UIPackage.CreateObjectFromURL(labelURL) as GComponent;
        if (label == null) QDDebug.LogError("[ActivityInfoLabel] no component at " + labelURL);
        this.infoText = FGUIUtils.GetGTextField(label, infoPath);
        FGUIUtils.SetText(this.infoText, infoText);
    }
}
