/*
 * Checks the length and character rule for pet names and the window that asks for one. The rule is
 * tested as plain functions. The window test runs in the WindowKit runtime, feeds key presses
 * through a ScriptedInput and checks the stored name, the close callback and the skip button.
 */
using Game.Tests.UI.Windows;
using Platform;
using Platform.Input;
using QDRuna;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home.Characters;

/// <summary>The weight rule of pet names and the naming window on the shipped package.</summary>
public sealed class NamingWindowTests : IDisposable
{
    readonly WindowKit kit = new();
    readonly UserModel user;

    /// <summary>
    /// The kit's field initializer has run by now, so its runtime exists; language and UI package
    /// are loaded before a test opens a window.
    /// </summary>
    public NamingWindowTests()
    {
        LangConfig.Current.Init();
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.UI);
        user = UserModel.Create(true, null, UserDataDeserializeType.Local);
        user.canJump = true;
        GameManager.Instance!.User = user;
    }

    public void Dispose() => kit.Dispose();

    /// <summary>
    /// Weights from 2 to 12 are accepted: six "é" weigh 12 and seven Chinese characters 14. A typed
    /// "?" also weighs 2, as it looks like the conversion's replacement. Underscore and hash are
    /// refused even at a fitting weight.
    /// </summary>
    [Theory]
    [InlineData("R", 1, AnimNameVerdict.TooShort)]
    [InlineData("Re", 2, AnimNameVerdict.Accepted)]
    [InlineData("Rexandbarkyy", 12, AnimNameVerdict.Accepted)]
    [InlineData("Rexandbarkyyy", 13, AnimNameVerdict.TooLong)]
    [InlineData("éééééé", 12, AnimNameVerdict.Accepted)]
    [InlineData("小狗小狗小狗小", 14, AnimNameVerdict.TooLong)]
    [InlineData("?", 2, AnimNameVerdict.Accepted)]
    // A character beyond the basic plane is a surrogate pair: the ASCII conversion writes a "?" for each half.
    [InlineData("\U0001F436", 4, AnimNameVerdict.Accepted)]
    [InlineData("", 0, AnimNameVerdict.TooShort)]
    [InlineData("Rex_1", 5, AnimNameVerdict.Separator)]
    [InlineData("Rex#", 4, AnimNameVerdict.Separator)]
    public void A_name_weighs_its_ascii_bytes_with_every_other_character_counting_two(string name, int weight, AnimNameVerdict verdict)
    {
        Assert.Equal(weight, AnimNameRule.Weight(name));
        Assert.Equal(verdict, AnimNameRule.Check(name));
    }

    [Fact]
    public void Return_confirms_a_name_once_the_rule_accepts_it_and_the_hide_calls_back_once_and_brings_the_skip_button_back()
    {
        JumpToolsPanel.OpenForCutscene();
        var skip = JumpToolsPanel.instance!;
        // Hidden first, so that the Touchable check at the end proves that closing the window
        // restored it.
        skip.HideJumpButton(null, true);
        int closed = 0;
        Assert.True(InputAnimNameWindow.Open("C9", () => closed++));
        kit.Settle();
        var window = InputAnimNameWindow.Instance!;
        var keys = new ScriptedInput();
        kit.Runtime.Input.Source = keys;

        window.input!.Text = "R";
        window.input.RequestFocus();
        keys.TapKey(Key.Return);
        kit.Runtime.RunFrames(2);
        Assert.True(window.IsShowing);
        Assert.False(user.HasObjectName("C9"));

        // The focus is not requested again: a refused Return must leave the window ready for
        // another try.
        window.input.Text = "Biscuit";
        keys.TapKey(Key.Return);
        kit.Settle();
        Assert.Equal("Biscuit", user.GetObjectName("C9"));
        Assert.False(window.IsShowing);
        Assert.Equal(1, closed);
        Assert.True(skip.btnSkip!.Touchable);

        // Exit on the hidden window must not run the callback a second time.
        window.OnClickBtnExit();
        kit.Settle();
        Assert.Equal(1, closed);
    }
}
