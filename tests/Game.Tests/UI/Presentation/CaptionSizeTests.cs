using System.Numerics;
using Game.Tests.Activities;
using Game.Tests.Gallery;
using Platform;
using Platform.Rendering;
using QDRuna.UI;
using static Game.Tests.Activities.ShippedLayout;

namespace Game.Tests.UI.Presentation;

/// <summary>
/// Captions that shrink to fit their box, on their shipped layouts: the Portuguese words stand at 85 % of the English
/// size or more, so that a Portuguese screen reads as the same screen.
/// </summary>
public sealed class CaptionSizeTests : IDisposable
{
    readonly ShippedLayout layout = new();

    public CaptionSizeTests() => Runtime.CurrentOrNull!.Rendering.TextMeasurer = new WindowFontMeasure();

    public void Dispose() => layout.Dispose();

    /// <summary>
    /// The window's bold captions take about 0.58 em a letter ("+5 movimentos"); the measure without a window takes
    /// 0.55. This one takes a little more than the window, so a caption it fits fits the window too.
    /// </summary>
    sealed class WindowFontMeasure : ITextMeasurer
    {
        public Vector2 Measure(string text, float fontSize, string? font, float lineSpacing = 1f)
            => EstimatedTextMeasurer.Instance.Measure(text, fontSize, font, lineSpacing) * new Vector2(0.6f / 0.55f, 1);
    }

    [Theory]
    [InlineData("UI", "PropRecommendFrame", "title", "ui.PropRecommendWindow_title")]
    [InlineData("UI", "PropRecommendFrameHard", "title", "ui.PropRecommendWindow_title")]
    [InlineData("LevelEnd", "MoveOverBuyButton", "textMoves", "gameProp.name.Add5Moves")]
    [InlineData("UI", "MissionNpcTabText", "textName", "ui.missionTitleNPC")]
    [InlineData("UI", "HudSmallButton", "title", "hud.video")]
    public void The_portuguese_caption_stands_at_most_a_little_smaller_than_the_english(string package, string component, string caption, string key)
    {
        var root = layout.Show(package, component);
        var field = FGUIUtils.GetGTextField(root, caption)!;
        field.Visible = true;
        float SizeIn(string language)
        {
            field.Text = Text(key, language);
            layout.Frames(2);
            return ScreenScan.Toolkit(root).Last(d => d.Path == $"{root.Name}/{caption}").FontSize;
        }
        float english = SizeIn("en"), portuguese = SizeIn("pt");
        Assert.True(portuguese >= 0.85f * english, $"\"{field.Text}\" is drawn at {portuguese} px, the English at {english} px");
    }
}
