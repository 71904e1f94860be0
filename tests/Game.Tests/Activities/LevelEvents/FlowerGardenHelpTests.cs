using System.Drawing;
using Game.Tests.Gallery;
using Platform.UI;
using QDRuna.Activities;
using QDRuna.UI;

namespace Game.Tests.Activities.LevelEvents;

/// <summary>The garden's help as a player reads it in each language: its tips against the garden it explains, its button's label at its size.</summary>
public sealed class FlowerGardenHelpTests : IDisposable
{
    readonly EventWindowsFixture f = new();

    public void Dispose() => f.Dispose();

    HelpFlowerPlantingWindow OpenHelp(string language)
    {
        LangConfig.Current.SetAndSaveLangCode(language, false);
        LangConfig.Current.Init();
        HelpFlowerPlantingWindow.ShowWindow(WindowName.None, null);
        f.Frames(1);
        return f.Shown<HelpFlowerPlantingWindow>(WindowName.HelpFlowerPlantingWindow)!;
    }

    /// <summary>A daily cap the tips state is one a player can meet: no larger than the stages of all the garden's pots.</summary>
    [Theory]
    [InlineData("en")]
    [InlineData("pt")]
    public void The_tips_state_no_daily_cap_beyond_the_stages_the_garden_holds(string language)
    {
        var help = OpenHelp(language);
        var tips = new[] { "textMainText1", "textMainTitle2", "textMainTitle3", "textMainTitle4" }
            .Select(name => new Drawn(DrawnKind.Text, name, new RectangleF(0, 0, 740, 40), name) { Text = FGUIUtils.GetGTextField(help.ContentPane, name)!.Text })
            .ToList();
        Assert.All(tips, tip => Assert.NotEqual("", tip.Text));
        int stages = Enumerable.Range(1, 5).Sum(f.table.StageCount);
        Assert.Empty(ScreenState.DailyLimits(tips, stages, n => $"the garden's {n} stages"));
    }

    [Theory]
    [InlineData("en")]
    [InlineData("pt")]
    public void The_button_s_label_keeps_its_size_in_every_language(string language)
    {
        var label = FGUIUtils.GetGTextField(OpenHelp(language).ContentPane, "btnContinue/title")!;
        float shrink = Math.Min(1, label.Width / Platform.Rendering.TextMeasure.Current.Measure(label.Text, label.FontSize, label.Font).X);
        Assert.True(shrink >= 0.85f, $"\"{label.Text}\" shrinks to {shrink:P0} of its size");
    }
}
