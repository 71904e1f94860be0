/*
 * Steps the pass reward window along its "show" animation and checks at chosen moments which glows
 * are lit, which description stands and whether a tap closes it. Open presents the window and
 * counts close callbacks, and Until moves the runtime to an absolute time measured from the start
 * of the test. Tests that present the window twice keep counting on the same clock, so their later
 * times include the first presentation.
 */
using Game.Tests.UI.Windows;
using QDRuna.Economy;
using QDRuna.UI;

namespace Game.Tests.Economy.Rewards;

/// <summary>The pass reward window: glows in step with "show", the crossed description lines, taps held until "show" ends.</summary>
public sealed class GiftWindow3Tests : IDisposable
{
    readonly WindowKit kit = new();
    int closeActs;

    public GiftWindow3Tests()
    {
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        LangConfig.Current.SetAndSaveLangCode("en", false);
        LangConfig.Current.Init();
    }

    public void Dispose() => kit.Dispose();

    GiftWindow3 Open()
    {
        GiftWindow3.Open(() => closeActs++);
        return GiftWindow3.Instance!;
    }

    /// <summary>Runs the fixed 60 Hz step up to <paramref name="seconds"/> after the window opened.</summary>
    void Until(double seconds)
    {
        // Runs only the frames still missing: Until(3) runs 180, and Until(3.5) after it runs 210
        // - 180 = 30. Times must therefore not go backwards within a test.
        int target = (int)Math.Round(seconds * 60);
        kit.Runtime.RunFrames(target - frames);
        frames = target;
    }

    /// <summary>
    /// Frames run so far through Until. It is not reset when the window is opened again.
    /// </summary>
    int frames;

    /// <summary>
    /// Builds a string with one letter per visible glow in a fixed order, so "HG" means the head
    /// and gold glows are lit and the other two are not.
    /// </summary>
    static string Lit(GiftWindow3 w) => string.Concat(
        w.headBgLightEffect!.Visible ? "H" : "", w.goldBgLightEffect!.Visible ? "G" : "", w.addBgLightEffect!.Visible ? "A" : "", w.lifeBgLightEffect!.Visible ? "L" : "");

    static string Text(string key) => LangConfig.Current.GetLangByKey(key);

    [Fact]
    public void The_glows_light_head_coins_add_five_then_lives_and_the_description_follows_the_crossed_labels()
    {
        var w = Open();
        var seen = new List<(double at, string lit, string des)>();
        // The times stand in pairs close around each change: the gold glow comes between 1.85 and
        // 1.95 s, the add glow between 4.0 and 4.1, the life glow between 5.85 and 5.95.
        foreach (double at in new[] { 0.05, 0.2, 1.85, 1.95, 4.0, 4.1, 5.85, 5.95, 7.6 })
        {
            Until(at);
            seen.Add((at, Lit(w), w.textDes!.Text));
        }
        Assert.Equal(["", "H", "H", "HG", "HG", "HGA", "HGA", "HGAL", "HGAL"], seen.Select(s => s.lit));
        Assert.Equal(Text("ui.gift3_dis1"), seen[1].des);
        Assert.Equal(Text("ui.gift3_dis2"), seen[3].des);
        // The labels are crossed on purpose of this check: the third glow goes with text 4 and the
        // fourth with text 3.
        Assert.Equal(Text("ui.gift3_dis4"), seen[5].des);
        Assert.Equal(Text("ui.gift3_dis3"), seen[7].des);
        Assert.Equal(Text("ui.gift3_dis5"), seen[8].des);
        Assert.All(new[] { w.headEffect, w.goldEffect, w.addEffect, w.lifeEffect }, glow => Assert.True(glow is { ActiveSelf: true }));
    }

    [Fact]
    public void A_tap_before_show_ends_does_nothing_and_a_second_presentation_reuses_the_glows()
    {
        var w = Open();
        var input = new Platform.Input.ScriptedInput();
        kit.Runtime.Input.Source = input;
        void Tap() => input.Click(Game.Tests.Window.PointerRoad.ScreenPoint(w.ContentPane!));
        // At 3 s "show" is still running, so this tap must leave the window open; the one at 9 s
        // closes it and runs the callback once.
        Until(3);
        Tap();
        Until(3.5);
        Assert.True(w.IsShowing);
        Until(9);
        Tap();
        Until(10);
        Assert.False(w.IsShowing);
        Assert.Equal(1, closeActs);

        var glows = new[] { w.headEffect, w.goldEffect, w.addEffect, w.lifeEffect };
        Assert.Same(w, Open());
        // The second presentation starts at 10 s, so 17 s is seven seconds into it, past the 5.95
        // s by which all four glows are lit.
        Until(17);
        Assert.Equal(glows, new[] { w.headEffect, w.goldEffect, w.addEffect, w.lifeEffect });
        Assert.Equal("HGAL", Lit(w));
    }

    [Fact]
    public void A_window_opened_again_after_the_language_changed_reads_the_new_language()
    {
        var w = Open();
        var input = new Platform.Input.ScriptedInput();
        kit.Runtime.Input.Source = input;
        Until(9);
        input.Click(Game.Tests.Window.PointerRoad.ScreenPoint(w.ContentPane!));
        Until(10);
        Assert.False(w.IsShowing);
        LangConfig.Current.SetAndSaveLangCode("pt", false);
        LangConfig.Current.Init();
        // The same window object is presented again, so its texts have to be read anew on opening;
        // texts set only at creation would still be English.
        Assert.Same(w, Open());
        Until(11);
        Assert.Equal(("Passe da temporada", "Toque para continuar"), (w.title!.Text, w.textContinue!.Text));
    }
}
