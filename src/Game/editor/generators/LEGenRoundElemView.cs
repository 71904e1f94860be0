/*
 * Links one round rule's row to its model through five text inputs. Bind registers a handler for
 * the end of editing on each, and UpdateView shows the model's present values. The four numbers
 * pass through Text on the way out and Number on the way in, while the countdowns stay text
 * throughout.
 */
using Platform.UI.Widgets;

namespace LevelEditor;

/// <summary>The panel row of a round rule: the element's icon, the countdown text, the interval range and the caps.</summary>
public sealed class LEGenRoundElemView : LEGenElemView<LEGenRoundElemModel>
{
    public InputField? inputInitCount, inputMinInterval, inputMaxInterval, inputMaxGeneratePerRound, inputMaxGenerateTotal;

    protected override void Bind()
    {
        OnEnd(inputInitCount, OnInputInitCountEndEdit);
        OnEnd(inputMinInterval, OnInputMinIntervalEndEdit);
        OnEnd(inputMaxInterval, OnInputMaxIntervalEndEdit);
        OnEnd(inputMaxGeneratePerRound, OnInputMaxGeneratePerRoundEndEdit);
        OnEnd(inputMaxGenerateTotal, OnInputMaxGenerateTotalEndEdit);
    }

    public override void UpdateView()
    {
        base.UpdateView();
        Show(inputInitCount, model.initCount);
        Show(inputMinInterval, Text(model.minInterval));
        Show(inputMaxInterval, Text(model.maxInterval));
        Show(inputMaxGeneratePerRound, Text(model.maxGeneratePerRound));
        Show(inputMaxGenerateTotal, Text(model.maxGenerateTotal));
    }

    /// <summary>
    /// Stored exactly as typed, because the field holds a comma-separated list such as "0,3"; it
    /// becomes a list only when the model writes its record.
    /// </summary>
    public void OnInputInitCountEndEdit(string text) => model.initCount = text;
    /// <summary>
    /// Each interval is stored on its own, without comparing it to the other.
    /// </summary>
    public void OnInputMinIntervalEndEdit(string text) => model.minInterval = Number(text, 0, model.minInterval);
    public void OnInputMaxIntervalEndEdit(string text) => model.maxInterval = Number(text, 0, model.maxInterval);
    public void OnInputMaxGeneratePerRoundEndEdit(string text) => model.maxGeneratePerRound = Number(text, 0, model.maxGeneratePerRound);
    public void OnInputMaxGenerateTotalEndEdit(string text) => model.maxGenerateTotal = Number(text, 0, model.maxGenerateTotal);
}
