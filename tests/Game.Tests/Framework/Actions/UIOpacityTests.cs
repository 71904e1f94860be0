/*
 * Checks how opacity is set and faded on canvas groups, images and texts. Setting it directly
 * changes one component, while a fade passes one alpha down the whole panel, and a text only
 * follows its own text fade. Panel builds the group with two images that the first tests share in
 * form, though each test gets fresh objects.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace Game.Tests.Framework.Actions;

public class UIOpacityTests
{
    /// <summary>
    /// The images start with different alphas, 0.2 and 0.5, so a change to either, or a fade from
    /// its own value, can be told apart.
    /// </summary>
    static (CanvasGroup Group, Image[] Images) Panel()
    {
        var panel = GameObject.CreateUI("panel");
        var group = panel.AddComponent<CanvasGroup>();
        var images = new Image[2];
        for (int i = 0; i < images.Length; i++)
        {
            images[i] = GameObject.CreateUI("image" + i, panel.Transform).AddComponent<Image>();
            images[i].Color = new Color(1, 0.5f, 0, 0.2f + 0.3f * i);
        }
        return (group, images);
    }

    [Fact]
    public void A_canvas_group_takes_the_alpha_alone_and_its_children_stay_untouched()
    {
        using var rt = new ActionRuntime();
        var (group, images) = Panel();
        group.GameObject.setOpacity(0.4f);
        Assert.Equal(0.4f, group.Alpha);
        Assert.Equal(0.4f, group.GameObject.getOpacity());
        Assert.Equal([0.2f, 0.5f], images.Select(i => i.Color.A));

        // An image without a group of its own takes the opacity in its colour's alpha; red, green
        // and blue stay as they were.
        images[0].GameObject.setOpacity(0.9f);
        Assert.Equal(new Color(1, 0.5f, 0, 0.9f), images[0].Color);
        Assert.Equal(0.9f, images[0].GameObject.getOpacity());
    }

    [Fact]
    public void A_fade_of_a_panel_sets_the_group_and_every_image_to_one_alpha()
    {
        using var rt = new ActionRuntime();
        var (group, images) = Panel();
        group.GameObject.RunAction(new QDFadeTo(1, 0.5f));
        rt.Frames(2, 0.5f);

        // The fade starts from the group's alpha of 1 and is halfway to 0.5. The images take that
        // same 0.75; fading from their own alphas would give 0.35 and 0.5 instead.
        Assert.Equal(0.75f, group.Alpha, 5);
        Assert.All(images, image => Assert.Equal(0.75f, image.Color.A, 5));
        Assert.All(images, image => Assert.Equal(0.5f, image.Color.G));
    }

    [Fact]
    public void A_lone_text_is_not_faded_with_the_tree_but_by_the_text_fade()
    {
        using var rt = new ActionRuntime();
        var text = GameObject.CreateUI("label").AddComponent<Text>();
        text.Color = new Color(0.1f, 0.2f, 0.3f, 1);
        text.GameObject.RunAction(new QDFadeIn(0.5f));
        // The check comes halfway through, because a finished fade-in would leave an alpha of 1 as
        // well and prove nothing.
        rt.Frames(2, 0.25f);
        Assert.Equal(1f, text.Color.A);

        text.GameObject.RunAction(new QDFontFadeTo(1, 0.5f));
        // The fade-in still has a frame to run here and must not disturb the text fade, which is
        // halfway from 1 to 0.5.
        rt.Frames(2, 0.5f);
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.75f), text.Color);
        Assert.Equal(0.75f, text.getOpacity());
        text.GameObject.setTextOpacity(0.1f);
        Assert.Equal(0.1f, text.Color.A);
    }
}
