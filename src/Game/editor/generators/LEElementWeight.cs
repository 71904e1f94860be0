/*
 * Pairs an element description with a weight and shows both as an icon and an input field.
 * CopyFrom changes the row and redraws it; Reset and direct field changes leave the picture as it
 * is until UpdateView is called. Edited text goes into the weight through OnInputWeightEndEdit.
 */
using System.Globalization;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Board;

namespace LevelEditor;

/// <summary>
/// One row of a generator's weight list: an element and its weight, stored as entered. Rows compare by their
/// element alone, so a list holds each element once.
/// </summary>
public sealed class LEElementWeight : Behaviour
{
    public ElementType type;
    public int subType;
    public int weight;
    public ElementColor color;
    public int hp = 1;
    public Image? icon;
    public InputField? inputWeight;

    protected override void Start() => UpdateView();

    public void Reset() => (type, subType, weight, color, hp) = (ElementType.None, 0, 0, ElementColor.None, 1);

    public void CopyFrom(LEElementWeight other, bool copyWeight)
    {
        (type, subType, color, hp) = (other.type, other.subType, other.color, other.hp);
        // Without copyWeight the row takes the other's element but keeps its own weight.
        if (copyWeight) weight = other.weight;
        UpdateView();
    }

    public bool Equals(LEElementWeight? other)
        => other != null && (other.type, other.subType, other.color, other.hp) == (type, subType, color, hp);

    public void OnInputWeightEndEdit(string text)
    {
        // Empty text means 0, while text that is not a whole number, such as "abc", keeps the old
        // weight.
        if (string.IsNullOrEmpty(text)) weight = 0;
        else if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var n)) weight = n;
    }

    public void UpdateView()
    {
        if (icon != null)
        {
            var sprite = LEAssets.current?.GetElementSprite(type, subType.ToString(CultureInfo.InvariantCulture), color, hp);
            icon.Sprite = sprite;
            // The icon is hidden when no assets are loaded or no sprite is found.
            icon.GameObject.SetActive(sprite != null);
        }
        if (inputWeight != null) inputWeight.Value = weight.ToString(CultureInfo.InvariantCulture);
    }
}
