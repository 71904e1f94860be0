/*
 * Ties one elimination rule's row to its model in both directions. Bind attaches the handlers that
 * store a finished edit or a flipped toggle in the model, and UpdateView copies the model back
 * into the controls. The controls are public and nullable because LEGenPanelLayout assigns them
 * after adding the component.
 */
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>The panel row of an elimination rule: the element's icon, its caps and whether the affected set carries over.</summary>
public sealed class LEGenElimElemView : LEGenElemView<LEGenElimElemModel>
{
    public InputField? inputMaxGeneratePerRound, inputMaxGenerateTotal, inputMaxOnBoard;
    public Toggle? toggleContinuesElimStop;

    protected override void Bind()
    {
        OnEnd(inputMaxGeneratePerRound, OnInputMaxGeneratePerRoundEndEdit);
        OnEnd(inputMaxGenerateTotal, OnInputMaxGenerateTotalEndEdit);
        OnEnd(inputMaxOnBoard, OnInputMaxOnBoardEndEdit);
        toggleContinuesElimStop?.OnValueChanged.AddListener(OnToggleContinuesElimStopValueChanged);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        Show(inputMaxGeneratePerRound, Text(model.maxGeneratePerRound));
        Show(inputMaxGenerateTotal, Text(model.maxGenerateTotal));
        Show(inputMaxOnBoard, Text(model.maxOnBoard));
        // Set without notifying, so a refresh does not run the toggle's listener and write the
        // model it is just reading.
        toggleContinuesElimStop?.SetIsOnWithoutNotify(model.continuesElimStop);
    }

    /// <summary>
    /// Number receives 0 and the cap held so far along with the text.
    /// </summary>
    public void OnInputMaxGeneratePerRoundEndEdit(string text) => model.maxGeneratePerRound = Number(text, 0, model.maxGeneratePerRound);
    public void OnInputMaxGenerateTotalEndEdit(string text) => model.maxGenerateTotal = Number(text, 0, model.maxGenerateTotal);
    public void OnInputMaxOnBoardEndEdit(string text) => model.maxOnBoard = Number(text, 0, model.maxOnBoard);
    public void OnToggleContinuesElimStopValueChanged(bool isOn) => model.continuesElimStop = isOn;
}
