/*
 * Drives the star counter of the real UserInfo template on a PopupStage, stepping frames by hand
 * so that delays and fades can be checked at exact points. The constructor needs the stage first,
 * then puts a reset user into GameManager before the template is instantiated. The tests then set
 * counts, hold stars back or spend them, and read the label text, its colour and the number of
 * arrival effects in the scene.
 */
using Game.Tests.UI.Popups;
using Platform;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Economy;
using QDRuna.Level;

namespace Game.Tests.Level;

/// <summary>The shipped top bar's star counter: "99+", stars held back while they fly, and the minus label.</summary>
public sealed class StarPropertyViewTests : IDisposable
{
    readonly PopupStage stage = new();
    readonly UserModel user = new(true);
    readonly StarPropertyView stars;

    public StarPropertyViewTests()
    {
        user.Reset();
        GameManager.Instance!.User = user;
        stars = stage.Runtime.Templates.Instantiate("UI/UserInfo")!.GetComponent<QDRuna.UI.UserInfo>()!.starPropertyView!;
    }

    public void Dispose() => stage.Dispose();

    void SetStars(int count) => stars.SetCount(count);

    string Shown => stars.numText!.Value;

    /// <summary>
    /// Matches by the start of the name, so a suffix added to an instance's name does not hide it.
    /// Callers compare two counts rather than relying on an absolute one.
    /// </summary>
    static int ArrivalEffects() => GameObject.FindObjectsOfType<Transform>(true).Count(t => t.GameObject.Name.StartsWith("Gold_arrived", StringComparison.Ordinal));

    /// <summary>
    /// 99 and 100 are the two sides of the switch to "99+".
    /// </summary>
    [Theory]
    [InlineData(99, "99")]
    [InlineData(100, "99+")]
    [InlineData(120, "99+")]
    [InlineData(0, "0")]
    public void The_number_shows_two_figures_then_99_plus(int count, string shown)
    {
        SetStars(count);
        Assert.Equal(shown, Shown);
    }

    [Fact]
    public void Stars_in_flight_keep_the_number_until_they_land_then_one_arrival_plays_for_the_batch()
    {
        SetStars(10);
        // Two batches of 2 and 1 stars share one delay and together make up the step from 10 to
        // 13.
        stars.AddDelayInfo(0.95f, 2, false);
        stars.AddDelayInfo(0.95f, 1, false);
        SetStars(13);
        int before = ArrivalEffects();
        // At 60 frames a second 0.95 seconds is 57 frames. The old number must hold through frame
        // 56, and two frames later the new one must show, which leaves a frame of slack on either
        // side.
        for (int frame = 0; frame < 56; frame++)
        {
            stage.Frames(1);
            Assert.Equal("10", Shown);
        }
        stage.Frames(2);
        Assert.Equal("13", Shown);
        // One more effect than before, although two batches landed together.
        Assert.Equal(before + 1, ArrivalEffects());
    }

    [Fact]
    public void Spending_shows_a_minus_label_that_fades_out_in_two_seconds_and_nothing_for_zero()
    {
        var label = stars.decreaseNumEff!;
        stars.Decrease(0);
        Assert.False(label.GameObject.ActiveSelf);
        stars.Decrease(3);
        Assert.True(label.GameObject.ActiveSelf);
        Assert.Equal("-3", label.Value);
        stage.Frames(60);
        Assert.True(label.GameObject.ActiveSelf);
        // A second spend 60 frames into the first replaces the text and starts the two seconds
        // again. After 100 more frames the label is 160 frames past the first spend and still
        // shows.
        stars.Decrease(5);
        Assert.Equal("-5", label.Value);
        stage.Frames(100);
        Assert.True(label.GameObject.ActiveSelf);
        // The label is still active but already partly transparent, so it fades instead of
        // vanishing at the end.
        Assert.True(label.Color.A < 0.9f);
        // 100 + 21 is 121 frames since the second spend, just over two seconds at 60 frames a
        // second.
        stage.Frames(21);
        Assert.False(label.GameObject.ActiveSelf);
    }
}
