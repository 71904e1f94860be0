/*
 * Settles its text on waking, then polls the tree model, so stock changes need no event.
 */
using Platform;
using Platform.UI.Widgets;

namespace QDRuna.Economy;

/// <summary>The water-can picture's count: the player's water stock, every frame.</summary>
public sealed class SpringTreeWaterCanIconView : Behaviour
{
    public Text? _waterNum;

    protected override void Awake() => _waterNum ??= GetComponentInChildren<Text>(true);

    protected override void Update()
    {
        // Without a controller or model the text keeps its last value.
        if (_waterNum != null && SpringTreeController.Instance?.treeDataModel is { } model) _waterNum.Value = model.waterCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
