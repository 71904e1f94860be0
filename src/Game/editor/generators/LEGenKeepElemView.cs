/*
 * Edits one keep rule, including which element it keeps, through drop-downs and text inputs.
 * UpdateView fills the fixed option lists on its first run, then copies the model into the
 * controls; the handlers carry the user's choices the other way. The sub-type list depends on the
 * model's type, so it is rebuilt on each refresh and whenever another type is chosen. Options are
 * matched to enum values by their text and not by their index.
 */
using Platform;
using Platform.UI.Widgets;
using QDRuna.Board;
using QDRuna.Utils;

namespace LevelEditor;

/// <summary>
/// The panel row of a keep rule: drop-downs for the element's kind, sub-type and colour (the sub-type lists the bomb
/// kinds for a bomb and only "None" otherwise) and inputs for hit points, the on-board range, the spawn spacing and
/// the expected moves.
/// </summary>
public sealed class LEGenKeepElemView : LEGenElemView<LEGenKeepElemModel>
{
    public const string BombLabel = "Bomb Type";
    public const string SubtypeLabel = "Subtype";

    public Dropdown? dropdownType, dropdownSubtype, dropdownColor;
    public Text? subtypeLabel;
    public InputField? inputHp, inputMinOnBoard, inputMaxOnBoard, inputStartSpawn, inputExpectedMoves;

    /// <summary>
    /// Set on the first fill and not cleared again, so later refreshes neither repeat the options
    /// nor attach the listeners twice.
    /// </summary>
    bool _filled;

    void FillOptions()
    {
        if (_filled) return;
        _filled = true;
        dropdownType?.AddOptions(Enum.GetNames<ElementType>());
        dropdownColor?.AddOptions(Enum.GetNames<ElementColor>());
        dropdownType?.OnValueChanged.AddListener(OnTypeChosen);
        dropdownSubtype?.OnValueChanged.AddListener(OnSubtypeChosen);
        dropdownColor?.OnValueChanged.AddListener(OnColorChosen);
    }

    protected override void Bind()
    {
        OnEnd(inputHp, OnInputHpEndEdit);
        OnEnd(inputMinOnBoard, OnInputMinOnBoardEndEdit);
        OnEnd(inputMaxOnBoard, OnInputMaxOnBoardEndEdit);
        OnEnd(inputStartSpawn, OnInputStartSpawnEndEdit);
        OnEnd(inputExpectedMoves, OnInputExpectedMovesEndEdit);
    }

    public override void UpdateView()
    {
        // Has to come before the Select calls below, which search the options that this adds.
        FillOptions();
        base.UpdateView();
        Select(dropdownType, model.type.ToString());
        Select(dropdownColor, model.color.ToString());
        RebuildSubtype();
        Show(inputHp, Text(model.hp));
        Show(inputMinOnBoard, Text(model.minOnBoard));
        Show(inputMaxOnBoard, Text(model.maxOnBoard));
        Show(inputStartSpawn, Text(model.startSpawn));
        Show(inputExpectedMoves, model.expectedMoves);
    }

    /// <summary>
    /// Relies on model.type being up to date, so OnTypeChosen stores the new type before calling
    /// it. The old options are cleared first, because the bomb list and the "None" list replace
    /// each other.
    /// </summary>
    public void RebuildSubtype()
    {
        if (dropdownSubtype == null) return;
        dropdownSubtype.ClearOptions();
        bool bomb = model.type == ElementType.Bomb;
        dropdownSubtype.AddOptions(bomb ? Enum.GetNames<BombType>() : ["None"]);
        if (subtypeLabel != null) subtypeLabel.Value = bomb ? BombLabel : SubtypeLabel;
        // A subtype number that BombType does not name turns into its digits, which match no
        // option, so Select shows the first one.
        Select(dropdownSubtype, bomb ? ((BombType)model.subtype).ToString() : "None");
    }

    /// <summary>Selects the first option with the text, or the first option when none has it.</summary>
    static void Select(Dropdown? dropdown, string text)
    {
        if (dropdown == null) return;
        // FindIndex gives -1 for a text that is not listed, and Math.Max turns that into 0, the
        // first option.
        int index = Math.Max(0, dropdown.Options.ToList().FindIndex(o => o.Text == text));
        dropdown.SetValueWithoutNotify(index);
        dropdown.RefreshShownValue();
    }

    public void OnTypeChosen(int index)
    {
        // An index outside the options yields null here and leaves the model alone.
        if (dropdownType?.Options.ElementAtOrDefault(index) is not { } option) return;
        var type = DataUtil.ParseEnum<ElementType>(option.Text);
        // Choosing the same type again must not reach the lines below, which would reset the bomb
        // kind already picked.
        if (type == model.type) return;
        model.type = type;
        // The old number belongs to the previous type, so it is cleared before the list is rebuilt
        // from it.
        model.subtype = 0;
        RebuildSubtype();
    }

    public void OnSubtypeChosen(int index)
    {
        var text = dropdownSubtype?.Options.ElementAtOrDefault(index)?.Text;
        // Only a bomb stores a sub-type; with another type the single option "None" gives 0.
        model.subtype = model.type == ElementType.Bomb && text != null ? (int)DataUtil.ParseEnum<BombType>(text) : 0;
    }

    public void OnColorChosen(int index)
    {
        if (dropdownColor?.Options.ElementAtOrDefault(index) is { } option) model.color = DataUtil.ParseEnum<ElementColor>(option.Text);
    }

    public void OnInputHpEndEdit(string text) => model.hp = Number(text, 1, model.hp);
    /// <summary>
    /// Hit points and the minimum pass 1 to Number, where the maximum and the spacing pass 0.
    /// </summary>
    public void OnInputMinOnBoardEndEdit(string text) => model.minOnBoard = Number(text, 1, model.minOnBoard);
    public void OnInputMaxOnBoardEndEdit(string text) => model.maxOnBoard = Number(text, 0, model.maxOnBoard);
    public void OnInputStartSpawnEndEdit(string text) => model.startSpawn = Number(text, 0, model.startSpawn);
    public void OnInputExpectedMovesEndEdit(string text) => model.expectedMoves = text;
}
