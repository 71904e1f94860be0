/*
 * Drives HighLightButton and HighLightButtonBak through pointer calls and explicit Advance steps,
 * so blend values can be compared with exact times. Pointer events and changes of Interactable
 * pick the state, and Advance moves the blend inside it. The factory Button builds the widget tree
 * these tests share. The last two tests stand apart: one checks the grey formula as a plain
 * function, the other which avatar HeadIcon shows for an index.
 */
using Game.Tests.Framework;
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.UI;

namespace Game.Tests.UI.Widgets;

/// <summary>The highlight and grey-scale blends of the two highlight buttons, pressed as a pointer presses them.</summary>
public sealed class HighlightButtonTests : IDisposable
{
    readonly FrameworkRuntime framework = new();
    static readonly PointerEventData Pointer = new();

    public void Dispose() => framework.Dispose();

    static T Button<T>(bool interactable = true) where T : Button, new()
    {
        var go = GameObject.CreateUI("Button");
        go.AddComponent<Image>();
        GameObject.CreateUI("Title", go.Transform).AddComponent<Text>().Color = new Color(1, 0, 0, 1);
        // The object is inactive while the button is added, so that Interactable is already set
        // when the button is first enabled. The image and the title exist by then too.
        go.SetActive(false);
        var button = go.AddComponent<T>();
        button.Interactable = interactable;
        go.SetActive(true);
        return button;
    }

    [Fact]
    public void A_press_released_after_three_hundredths_falls_back_from_half_and_is_normal_three_hundredths_later()
    {
        var button = Button<HighLightButton>();
        var image = button.GetComponent<Image>()!;
        button.OnPointerEnter(Pointer);
        button.OnPointerDown(Pointer);
        // The highlight material is put on by the press itself, before any time passes.
        Assert.Same(button.highlightedMat, image.Material);
        button.Advance(0.03);
        // The blend takes 0.06, so 0.03 is half of it.
        Assert.Equal(0.5f, button.Blend, 4);
        button.OnPointerUp(Pointer);
        Assert.Equal(HighLightButton.State.Highlighted2Normal, button.CurrState);
        button.Advance(0.01);
        // The fall starts from where the rise stopped: 0.03 plus 0.01 of 0.06 has passed, leaving
        // a third.
        Assert.Equal(1 - 0.04 / 0.06, button.Blend, 4);
        button.Advance(0.02);
        Assert.Equal((HighLightButton.State.Normal, 0f), (button.CurrState, button.Blend));
        // Once the fall is complete the highlight material is taken off again.
        Assert.Null(image.Material);
    }

    [Fact]
    public void A_button_made_not_interactable_starts_fully_grey_and_a_finished_grey_blend_reversed_holds_for_four_hundredths()
    {
        var button = Button<HighLightButtonBak>(interactable: false);
        // A button that starts out not interactable skips the blend and is fully grey at once.
        Assert.Equal((HighLightButtonBak.State.GrayScaled, 1f, 0.06), (button.CurrState, button.GrayBlend, button.PassedTransitionTime));
        var title = button.GetComponentInChildren<Text>()!;
        // The title's pure red turns into 0.3 in each channel, with its alpha kept.
        Assert.Equal(new Color(0.3f, 0.3f, 0.3f, 1), title.Color);

        button.Interactable = true;
        Assert.Equal(HighLightButtonBak.State.GrayScaled2Normal, button.CurrState);
        button.Advance(0.05);
        // Leaving this starting state has no delay: 0.05 of the 0.1 long grey blend gives half.
        Assert.Equal(0.5f, button.GrayBlend, 4);
        button.Advance(0.05);
        Assert.Equal((HighLightButtonBak.State.Normal, 0f), (button.CurrState, button.GrayBlend));
        // The title gets its exact first colour back, so that colour must be remembered and not
        // worked out from the grey.
        Assert.Equal(new Color(1, 0, 0, 1), title.Color);

        button.Interactable = false;
        button.Advance(0.14);
        Assert.Equal((HighLightButtonBak.State.GrayScaled, 1f), (button.CurrState, button.GrayBlend));
        button.Interactable = true;
        // After a grey blend that was really played, the reversed clock starts below zero. The
        // blend stays at 1 for the first 0.04, is at half after 0.05 more, and is done after
        // another 0.05.
        Assert.Equal(-0.04, button.PassedTransitionTime, 9);
        button.Advance(0.04);
        Assert.Equal(1f, button.GrayBlend);
        button.Advance(0.05);
        Assert.Equal(0.5f, button.GrayBlend, 4);
        button.Advance(0.05);
        Assert.Equal(HighLightButtonBak.State.Normal, button.CurrState);
    }

    [Fact]
    public void Pressing_the_bak_button_blends_its_highlight_and_an_overshooting_frame_writes_one()
    {
        var button = Button<HighLightButtonBak>();
        button.OnPointerDown(Pointer);
        // One step of 0.1 goes past the end of the highlight blend, and the value written must
        // still be exactly 1.
        button.Advance(0.1);
        Assert.Equal((HighLightButtonBak.State.Highlighted, 1f), (button.CurrState, button.HighlightBlend));
        button.OnPointerUp(Pointer);
        Assert.Equal(HighLightButtonBak.State.Highlighted2Normal, button.CurrState);
    }

    /// <summary>
    /// In the half share row red is 1 * 0.5 + 0.3 * 0.5 = 0.65, and the other two channels are 0.3
    /// * 0.5 = 0.15. The alpha of 0.5 is not touched by any row.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, 1f, 1f, 1f, 1f)]
    [InlineData(1f, 0f, 0f, 1f, 0.3f, 0.3f, 0.3f)]
    [InlineData(1f, 0f, 0f, 0.5f, 0.65f, 0.15f, 0.15f)]
    [InlineData(0f, 1f, 0f, 1f, 0.59f, 0.59f, 0.59f)]
    public void Grey_is_point_three_red_point_five_nine_green_point_one_one_blue_blended_by_the_share(float r, float g, float b, float share, float er, float eg, float eb)
    {
        var grey = HighLightButtonBak.GrayScaleColor(new Color(r, g, b, 0.5f), share);
        Assert.Equal(er, grey.R, 4);
        Assert.Equal(eg, grey.G, 4);
        Assert.Equal(eb, grey.B, 4);
        Assert.Equal(0.5f, grey.A);
    }

    /// <summary>
    /// Indexes 1 to 15 are used as they are; 16 and -3 fall back to 0, the same image that 0 itself
    /// asks for.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 1)]
    [InlineData(15, 15)]
    [InlineData(16, 0)]
    [InlineData(-3, 0)]
    public void An_avatar_index_outside_one_to_fifteen_shows_the_fallback_avatar(int asked, int shown)
    {
        var icon = GameObject.CreateUI("Icon").AddComponent<HeadIcon>();
        // The two images are assigned by hand because the icon is built in code here.
        icon._iconImgFaceBook = GameObject.CreateUI("Picture", icon.Transform).AddComponent<Image>();
        icon._iconImgFaceBookEmpty = GameObject.CreateUI("Avatar", icon.Transform).AddComponent<Image>();
        icon.SetFaceBookId("", QDRuna.Sdk.Tracker.GetFacebookPicLocation.SocialPanel, asked);
        Assert.Same(HeadImageManage.Instance!.GetImageByIndex(shown), icon._iconImgFaceBookEmpty.Sprite);
        // Without this check the comparison above would also pass if both sprites were null.
        Assert.NotNull(icon._iconImgFaceBookEmpty.Sprite);
        Assert.Equal((false, true), (icon._iconImgFaceBook.GameObject.ActiveSelf, icon._iconImgFaceBookEmpty.GameObject.ActiveSelf));
    }
}
