/*
 * Checks the start-prop model, the counter view and the description bubble against one user, which
 * the constructor installs as the game's current player. Tests grant props or unlimited time
 * through that user or build models directly, then read what the model reports or the view has
 * written. The views sit on an object that stays inactive until its fields are wired. Frames run
 * through the kit stand in for waiting.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.UI.Widgets;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;
using QDRuna.UI;

namespace Game.Tests.Level.Start;

/// <summary>The start props' value model, their counter and the description bubble, on the fixed step.</summary>
public sealed class StartPropViewsTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user = UserModel.Create(true, null, UserDataDeserializeType.Local);

    public StartPropViewsTests()
    {
        GameManager.Instance!.User = user;
        PropConfig.Current.Init();
    }

    public void Dispose() => kit.Dispose();

    /// <summary>Both start screens show a prop's count as the start window's card does: every one the player holds, locked or not.</summary>
    [Theory]
    [InlineData(StartPropType.ColorBomb, false)]
    [InlineData(StartPropType.ColorBomb, true)]
    [InlineData(StartPropType.CrossAndStripe, true)]
    public void A_model_counts_every_prop_held_locked_or_not(StartPropType type, bool locked)
    {
        var model = new StartPropModel(type, 3) { locked = locked };
        Assert.Equal(3, model.num);
    }

    [Fact]
    public void A_model_that_hides_its_unlimited_time_reports_none()
    {
        user.AddStartPropUnlimited(StartPropType.ColorBomb, 600, TrackGotSource.none);
        var model = new StartPropModel(StartPropType.ColorBomb, 0);
        Assert.True(model.unlimitedRemainTime > 0);
        // The flag is set after construction, so the model must consult it on each read. The
        // assertion before it proves that time was really left and that the zero comes from the
        // flag.
        model.hideUnlimited = true;
        Assert.Equal(0, model.unlimitedRemainTime);
    }

    [Fact]
    public void The_counter_follows_the_start_props()
    {
        var go = new GameObject("counter");
        // Adding the view to an active object could enable it before its text and prop type are
        // assigned. Activating it later makes its first display use both.
        go.SetActive(false);
        var text = go.AddComponent<Text>();
        var counter = go.AddComponent<StartPropPropertyView>();
        counter._propertyText = text;
        counter._selfStartPropType = StartPropType.DoublePlane;
        go.SetActive(true);
        Assert.Equal("0", text.Value);
        user.AddStartProp(StartPropType.DoublePlane, 4, TrackGotSource.none);
        // The view is given one frame to pick up the new holding.
        kit.Runtime.RunFrames(1);
        Assert.Equal("4", text.Value);
    }

    /// <summary>
    /// Returns an active bubble wired to a text component whose key starts as "before"; the out
    /// parameter lets a test read the key and argument that Show writes.
    /// </summary>
    StartPropDes Bubble(out UITextLanguage des)
    {
        var go = new GameObject("bubble");
        go.SetActive(false);
        go.AddComponent<Text>();
        des = go.AddComponent<UITextLanguage>();
        des.langKey = "before";
        var bubble = go.AddComponent<StartPropDes>();
        bubble.desText = des;
        go.SetActive(true);
        return bubble;
    }

    [Fact]
    public void The_bubble_names_the_unlock_level_before_the_unlimited_text_and_keeps_its_text_otherwise()
    {
        // Both models of this type see the unlimited time, so the locked one proves that the
        // unlock text takes precedence over the unlimited text.
        user.AddStartPropUnlimited(StartPropType.CrossAndStripe, 600, TrackGotSource.none);
        var bubble = Bubble(out var des);
        bubble.Show(new StartPropModel(StartPropType.CrossAndStripe, 0) { locked = true });
        Assert.Equal((StartPropDes.LockedKey, "13"), (des.langKey, des.arg));
        bubble.Show(new StartPropModel(StartPropType.CrossAndStripe, 0));
        Assert.Equal(StartPropDes.UnlimitedKey + "8", des.langKey);
        // A marker key shows whether Show writes at all: an unlocked prop without unlimited time
        // must leave it alone, yet the bubble still opens.
        des.langKey = "kept";
        bubble.Show(new StartPropModel(StartPropType.ColorBomb, 1));
        Assert.Equal("kept", des.langKey);
        Assert.True(bubble.IsShown);
    }

    [Fact]
    public void The_bubble_closes_three_seconds_after_it_opened_and_every_enable_starts_it_closed()
    {
        var bubble = Bubble(out _);
        bubble.Hide();
        Assert.False(bubble.IsShown);
        bubble.Show(new StartPropModel(StartPropType.ColorBomb, 1));
        // At 60 frames a second three seconds is 180 frames, so the bubble is still open after 170
        // and closed after 182.
        kit.Runtime.RunFrames(170);
        Assert.True(bubble.IsShown);
        kit.Runtime.RunFrames(12);
        Assert.False(bubble.IsShown);

        bubble.Show(new StartPropModel(StartPropType.ColorBomb, 1));
        // No frames run after this Show, so the toggle closes the bubble and not its timer.
        bubble.GameObject.SetActive(false);
        bubble.GameObject.SetActive(true);
        Assert.False(bubble.IsShown);
    }
}
