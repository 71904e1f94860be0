/*
 * Opens the home popups on a popup stage and checks what they show and what they report. A test
 * sets the screen size, the static picture and its event listeners first, since the box depends on
 * them when it is shown. It then runs frames until the show effect is over, inspects the single
 * popup, and closes it with more frames until none is left. The figure's scale is also checked
 * alone as a plain function of the aspect ratio.
 */
using Game.Tests.UI.Popups;
using Platform;
using Platform.Rendering;
using QDRuna;
using QDRuna.Home;
using QDRuna.UI;

namespace Game.Tests.Home;

public class HomePopupTests
{
    /// <summary>
    /// The scale is 1 at 16:9, stays 1 on the wider 21:9 and reaches 1.2 at 4:3. The 5 in the
    /// assertion is the number of decimals compared.
    /// </summary>
    [Theory]
    [InlineData(16f / 9, 1f)]
    [InlineData(21f / 9, 1f)]
    [InlineData(4f / 3, 1.2f)]
    public void The_room_figure_grows_from_16_9_to_1_2_at_4_3(float aspect, float scale)
        => Assert.Equal(scale, RoomCompeleteBox.CharactorScale(aspect), 5);

    [Fact]
    public void The_room_complete_box_shows_its_area_and_picture_and_after_closing_destroys_the_picture_and_reports_once()
    {
        using var stage = new PopupStage();
        // 1024 by 768 is 4:3, which is why the figure is expected at 1.2 below.
        stage.Runtime.Screen.Width = 1024;
        stage.Runtime.Screen.Height = 768;
        int closed = 0;
        EventManager.RegisterEvent(RoomCompeleteBox.ClosedEvent, () => closed++);
        var picture = new Texture2D(8, 6);
        // The picture is handed over through a static field before the box is shown. From then on
        // the box owns it: closing destroys the texture and clears the field.
        RoomCompeleteBox.screenShot = picture;
        stage.Manager.ShowRoomCompeleteBox("LivingRoom");
        // Eighty frames let the show effect finish before the box is read.
        stage.Frames(80);
        var box = Assert.IsType<RoomCompeleteBox>(Assert.Single(stage.Popups));
        Assert.Equal("LivingRoom", box.AreaName);
        Assert.Same(picture, box.screenShotImg!.Texture);
        Assert.Equal(1.2f, box._charactor!.LocalScale.X, 4);
        Assert.False(box.share!.ActiveSelf);

        // The second call lands while the box is already closing and must not raise the closed
        // event again, so the counter stays at 1.
        box.OnClose();
        box.OnClose();
        stage.Frames(80);
        Assert.Equal(1, closed);
        Assert.Null(RoomCompeleteBox.screenShot);
        Assert.True(picture.IsDestroyed);
        Assert.Empty(stage.Popups);
    }

    /// <summary>The corners of a laid-out rectangle in the popup's surface: bottom-left and top-right.</summary>
    static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) Corners(Platform.RectTransform rect)
    {
        // GetWorldCorners fills the array from the bottom left clockwise, so entries 0 and 2 are
        // opposite corners. Taking the minimum and maximum keeps the result ordered even when a
        // rectangle is mirrored by a negative scale.
        var corners = new System.Numerics.Vector3[4];
        rect.GetWorldCorners(corners);
        return (System.Numerics.Vector2.Min(new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y)), System.Numerics.Vector2.Max(new(corners[0].X, corners[0].Y), new(corners[2].X, corners[2].Y)));
    }

    /// <summary>
    /// Without a captured picture the box shows the finished area's own picture in the picture's own proportions at
    /// any screen shape, and its figure, grown as the screen is squarer, stands wholly inside the frame and below the
    /// picture's frame, not over it.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    public void The_finished_areas_picture_keeps_its_shape_and_the_figure_stands_below_it_inside_the_frame(int width, int height)
    {
        using var stage = new PopupStage();
        stage.Runtime.Screen.Width = width;
        stage.Runtime.Screen.Height = height;
        // The field is static, so it is cleared here to make sure that the box falls back to the
        // area's own picture.
        RoomCompeleteBox.screenShot = null;
        stage.Manager.ShowRoomCompeleteBox("Entrance");
        stage.Frames(80);
        var box = Assert.IsType<RoomCompeleteBox>(Assert.Single(stage.Popups));
        var shown = box.screenShotImg!.Texture!;
        var picture = (Platform.RectTransform)box.screenShotImg.Transform;
        // Width over height is compared to two decimals, which leaves room for rounding in the
        // layout but not for stretching.
        Assert.Equal((float)shown.Width / shown.Height, picture.SizeDelta.X / picture.SizeDelta.Y, 2);
        // The frame to stay inside is the figure's parent, not the whole popup.
        var frame = Corners((Platform.RectTransform)box._charactor!.Parent!);
        var figure = Corners(box._charactor);
        var pictureFrame = Corners(box.screenShotFrame!);
        Assert.True(figure.Min.X >= frame.Min.X && figure.Min.Y >= frame.Min.Y && figure.Max.X <= frame.Max.X && figure.Max.Y <= frame.Max.Y, $"the figure {figure} leaves the frame {frame}");
        // Y grows upwards, so the figure's top edge must not lie above the bottom edge of the
        // picture's frame.
        Assert.True(figure.Max.Y <= pictureFrame.Min.Y, $"the figure reaches {figure.Max.Y} over the picture's frame from {pictureFrame.Min.Y}");
    }

    [Fact]
    public void The_skin_preview_reports_itself_shown_after_its_show_effect_and_left_on_the_back_button()
    {
        using var stage = new PopupStage();
        var reports = new List<bool>();
        EventManager.RegisterEvent<bool>(SkinPreviewUI.ActiveUpdateEvent, reports.Add);
        stage.Manager.ShowSkinPreviewBox();
        // After two frames the preview exists but its show effect is still running, so nothing may
        // have been reported yet.
        stage.Frames(2);
        var preview = Assert.IsType<SkinPreviewUI>(Assert.Single(stage.Popups));
        Assert.Empty(reports);
        stage.Frames(80);
        Assert.Equal([true], reports);
        Assert.True(preview.backButton!.activeChangeTarget!.ActiveSelf);
        // Pressing back twice must give a single false report, which is why the list ends as true,
        // false.
        preview.OnBackClick();
        preview.OnBackClick();
        stage.Frames(80);
        Assert.Equal([true, false], reports);
        Assert.Empty(stage.Popups);
    }

    [Fact]
    public void The_skin_preview_card_names_the_shown_choice_and_marks_it_among_its_set_and_stays_away_without_one()
    {
        using var stage = new PopupStage();
        stage.Manager.ShowSkinPreviewBox();
        stage.Frames(80);
        var preview = Assert.IsType<SkinPreviewUI>(Assert.Single(stage.Popups));
        Assert.False(preview.choices!.ActiveSelf);

        // The tables are loaded before ShowChoices, because the expected names and the shown ones
        // come from them.
        SkinConfig.Current.Init(false);
        LangConfig.Current.Init();
        // The choices are put in index order so that position 1 is the middle one of the three
        // gates.
        var gates = SkinConfig.Current.GetSkinInfoItemsBySkinID("EntranceGate").OrderBy(c => c.index).ToList();
        preview.ShowChoices(gates, 1);
        Assert.True(preview.choices.ActiveSelf);
        Assert.Equal(gates[1].Name, preview.choiceName!.Value);
        Assert.Equal(gates[1].FurnitureTypeName, preview.choiceType!.Value);
        Assert.Equal(SkinPreviewUI.MaxChoices, preview.choiceSlots.Count);
        // The card keeps a fixed number of slots and switches off those beyond the choices given,
        // so three gates leave just the first three slots on.
        Assert.Equal(Enumerable.Range(0, SkinPreviewUI.MaxChoices).Select(i => i < gates.Count), preview.choiceSlots.Select(s => s.Slot.ActiveSelf));
        Assert.Equal([false, true, false], preview.choiceSlots.Take(gates.Count).Select(s => s.Mark!.ActiveSelf));
        Assert.All(preview.choiceSlots.Take(gates.Count), s => Assert.NotNull(s.Icon!.Sprite));
        // The used slots are centred 150 apart: three of them stand at -150, 0 and 150.
        Assert.Equal([-150f, 0f, 150f], preview.choiceSlots.Take(gates.Count).Select(s => ((RectTransform)s.Slot.Transform).AnchoredPosition.X));
    }
}
