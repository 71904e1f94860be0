/*
 * Connects four input fields to the caps and rate of the row's own rule. The base class calls Bind
 * once at start and then UpdateView, which fills the fields from the model; finished edits travel
 * the other way through the handlers.
 */
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>The panel row of a default rule: the element's icon and its caps and weight reduction.</summary>
public sealed class LEGenDefaultElemView : LEGenElemView<LEGenDefaultElemModel>
{
    public InputField? inputMaxLimit, inputMaxGeneratePerRound, inputMaxGenerateTotal, inputReduceRate;

    protected override void Bind()
    {
        OnEnd(inputMaxLimit, OnInputMaxLimitEndEdit);
        OnEnd(inputMaxGeneratePerRound, OnInputMaxGeneratePerRoundEndEdit);
        OnEnd(inputMaxGenerateTotal, OnInputMaxGenerateTotalEndEdit);
        OnEnd(inputReduceRate, OnInputReduceRateEndEdit);
    }

    public override void UpdateView()
    {
        // The base call refreshes the icon and hides the delete mark, so any redraw also disarms a
        // pending delete.
        base.UpdateView();
        Show(inputMaxLimit, Text(model.maxLimit));
        Show(inputMaxGeneratePerRound, Text(model.maxGeneratePerRound));
        Show(inputMaxGenerateTotal, Text(model.maxGenerateTotal));
        Show(inputReduceRate, Text(model.reduceRate));
    }

    /// <summary>
    /// Empty text stores 0, and text that is not a number keeps the current cap.
    /// </summary>
    public void OnInputMaxLimitEndEdit(string text) => model.maxLimit = Number(text, 0, model.maxLimit);
    public void OnInputMaxGeneratePerRoundEndEdit(string text) => model.maxGeneratePerRound = Number(text, 0, model.maxGeneratePerRound);
    /// <summary>
    /// Empty text stores 99999 here, the model's own default, because a typed 0 is a different
    /// value that is saved as such.
    /// </summary>
    public void OnInputMaxGenerateTotalEndEdit(string text) => model.maxGenerateTotal = Number(text, LEGenDefaultElemModel.UnlimitedTotal, model.maxGenerateTotal);
    public void OnInputReduceRateEndEdit(string text) => model.reduceRate = Number(text, LEGenDefaultElemModel.FullRate, model.reduceRate);
}
