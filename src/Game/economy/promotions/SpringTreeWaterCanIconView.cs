using Platform;
using Platform.Rendering;

namespace QDRuna.Economy;

/// <summary>The water-can picture's count: the player's water stock, every frame.</summary>
public sealed class SpringTreeWaterCanIconView : Behaviour
{
    public TextRenderer? _waterNum;

    protected override void Awake() => _waterNum ??= GetComponentInChildren<TextRenderer>(true);

    protected override void Update()
    {
        if (_waterNum != null && SpringTreeController.Instance?.treeDataModel is { } model) _waterNum.Text = model.waterCount.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }
}
