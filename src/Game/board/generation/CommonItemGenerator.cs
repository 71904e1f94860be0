using QDRuna.Actions;

namespace QDRuna.Board;

/// <summary>The end-of-level generator: plain jellies in one of the seven plain colours, whatever the level uses.</summary>
public sealed class CommonItemGenerator
{
    readonly ElementColor[] _availableColors =
        [ElementColor.Red, ElementColor.Blue, ElementColor.Green, ElementColor.Yellow, ElementColor.Purple, ElementColor.Brown, ElementColor.Pink];

    public ElementModel GenerateElementModel()
        => ElementModel.CreateJelly(_availableColors[QDRandom.GetRandomInt(0, _availableColors.Length - 1)]);
}
