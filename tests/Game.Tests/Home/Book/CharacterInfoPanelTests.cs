/*
 * Opens the character popup on a stage with the English texts, then calls ShowFacts with different
 * id lists and reads the visible lines, the heading and the frame's height.
 */
using Game.Tests.UI.Popups;
using Platform.UI.Widgets;
using QDRuna.Home;

namespace Game.Tests.Home.Book;

public sealed class CharacterInfoPanelTests
{
    [Fact]
    public void ThePopupShowsTheCharactersTextsAndOnlyItsKnownLearnedFactsInLearnedOrder()
    {
        using var stage = new PopupStage();
        CharacterInfoConfig.Current.Init();
        // The language is chosen before the texts are loaded, because the assertions compare
        // English sentences.
        QDRuna.UI.LangConfig.Current.SetAndSaveLangCode("en", false);
        QDRuna.UI.LangConfig.Current.Init();
        stage.Manager.ShowCharacterInfoBox(new CharacterInfoBoxData("C2", false));
        stage.Frames(80);
        var panel = Assert.IsType<CharacterInfoPanel>(Assert.Single(stage.Popups));
        Assert.Equal("Martha Greene", panel.fullName!.Value);

        panel.ShowFacts(["FF007", "FF999", "FF001"]);
        // The repeat must replace the first list: two lines are expected, not four, with FF007
        // ahead of FF001 as given.
        panel.ShowFacts(["FF007", "FF999", "FF001"]);
        stage.Frames(1);
        stage.Frames(1);

        var lines = panel.GetComponentsInChildren<Text>(false).Where(t => t.GameObject.Name.StartsWith("funFact")).Select(t => t.Value).ToList();
        Assert.Equal(["Has never missed a neighbourhood picnic.", "Martha bakes a pie for every new neighbour."], lines);
        Assert.Contains(stage.LogLines, l => l.Contains("Can't get fun fact config:FF999"));
        // The heading stands over the facts only, and the frame grows by one line for each fact past the first.
        var frame = (Platform.RectTransform)panel.funFact!.Transform.Parent!;
        float two = frame.SizeDelta.Y;
        Assert.True(panel.factsHeading!.ActiveSelf);
        panel.ShowFacts([]);
        float none = frame.SizeDelta.Y;
        Assert.False(panel.factsHeading.ActiveSelf);
        panel.ShowFacts(["FF007", "FF001", "FF006"]);
        Assert.True(two > none);
        // Going from two facts to three adds as much height as going from none to two, since the
        // first fact adds nothing.
        Assert.Equal(two - none, frame.SizeDelta.Y - two, 3);
    }
}
