/*
 * Drives the level background adapter through immediate switches and cross-fades, reading its
 * sprites, corner skeletons and shown numbers. The constructor instantiates the normal background
 * template and lets it settle; Step then moves time on in frames of 0.02 s. Callers pass a
 * background number, which the adapter converts to a slot, and the slot picks the sprite in bgList
 * and the corner data. A new adapter shows background 0, which is slot 2, so that pair is the
 * starting state of the fade tests.
 */
using Game.Tests.Framework;
using Platform;
using QDRuna.Level;

namespace Game.Tests.Level;

public sealed class LevelBackgroundTests : IDisposable
{
    const float Dt = 1f / 50f;
    readonly FrameworkRuntime fw = new();
    readonly LevelBgAdapter adapter;

    public LevelBackgroundTests()
    {
        var go = fw.Runtime.Templates.Instantiate(LevelBgCreater.PATH_NORMAL_BG)!;
        adapter = go.GetComponent<LevelBgAdapter>()!;
        Step(20);
    }

    public void Dispose() => fw.Dispose();

    void Step(int frames)
    {
        for (int i = 0; i < frames; i++) fw.Runtime.Step(Dt);
    }

    /// <summary>
    /// The numbers are shuffled, not shifted: 0, 1 and 2 go to slots 2, 0 and 1, while 3 and -1 map
    /// to themselves. Expected bgList indexes in the other tests are slots, not background numbers.
    /// </summary>
    [Theory]
    [InlineData(0, 2)]
    [InlineData(1, 0)]
    [InlineData(2, 1)]
    [InlineData(3, 3)]
    [InlineData(-1, -1)]
    public void BackgroundNumbersMapOntoSlots(int number, int slot) => Assert.Equal(slot, LevelBgAdapter.ConvertSubscript(number));

    /// <summary>
    /// With both events on, the beach path wins; the Halloween path needs the beach event off.
    /// </summary>
    [Theory]
    [InlineData(true, true, LevelBgCreater.PATH_BEACH_ACTIVITY_BG)]
    [InlineData(false, true, LevelBgCreater.PATH_HALLOWEEN_ACTIVITY_BG)]
    [InlineData(false, false, LevelBgCreater.PATH_NORMAL_BG)]
    public void TheBeachEventComesBeforeHalloween(bool beach, bool halloween, string path)
        => Assert.Equal(path, LevelBgCreater.PathFor(beach, halloween));

    [Fact]
    public void ANewBackgroundShowsTheChosenSlotWithLoopingCorners()
    {
        Assert.Equal((0, 2, false), (adapter.ShownBackground, adapter.ShownSlot, adapter.IsFading));
        Assert.Same(adapter.bgList[2], adapter.bgSprite!.Sprite);
        for (int k = 0; k < 4; k++)
        {
            var corner = adapter.Corner(k, overlay: false)!;
            Assert.Equal(("Level/Bg/Slot2Corner" + k, "still", 1f), (corner.SkeletonDataName, corner.AnimationName, corner.TimeScale));
            // The skin follows the corner index, so the order of this list matters: corner 0 wears
            // lu and corner 3 wears rd.
            Assert.Equal(new[] { "lu", "ld", "ru", "rd" }[k], corner.Skeleton!.Skin?.Name);
        }
        Assert.False(adapter.changeBgSprite!.GameObject.ActiveSelf);
    }

    [Fact]
    public void ACrossFadeRaisesTheFrozenOverlayAndEndsInTheNewPicture()
    {
        adapter.ChangeBgImageForGradualChange(1);
        var overlayCorner = adapter.Corner(0, overlay: true)!;
        Assert.True(adapter.changeBgSprite!.GameObject.ActiveSelf);
        // Background 1 is slot 0, hence the overlay's corner data. The overlay starts fully
        // transparent with its corner animation stopped by a time scale of 0.
        Assert.Equal((0f, 0f, "Level/Bg/Slot0Corner0"), (adapter.changeBgSprite.Color.A, overlayCorner.TimeScale, overlayCorner.SkeletonDataName));
        // The fade is over by frame 15, or 0.3 s. At frame 7 the overlay is near 7/15, about 0.47,
        // while the old corners have dropped to about 0.53.
        Step(7);
        Assert.InRange(adapter.changeBgSprite.Color.A, 0.4f, 0.5f);
        Assert.InRange(adapter.Corner(3, overlay: false)!.Skeleton!.A, 0.5f, 0.6f);
        Step(8);
        Assert.Equal((1, 0, false), (adapter.ShownBackground, adapter.ShownSlot, adapter.IsFading));
        Assert.Same(adapter.bgList[0], adapter.bgSprite!.Sprite);
        Assert.False(adapter.changeBgSprite.GameObject.ActiveSelf);
        // The base corners faded out during the change, so their alpha has to be back at 1 once
        // they carry the new picture.
        Assert.Equal(1f, adapter.Corner(3, overlay: false)!.Skeleton!.A);
    }

    [Fact]
    public void ASelectionDuringAFadeStartsAgainFromThePictureShown()
    {
        adapter.ChangeBgImageForGradualChange(1);
        Step(10);
        // Ten frames in, the first fade has not landed, so the base sprite is still slot 2, the
        // picture of background 0. ShownBackground already names the new choice, although its
        // picture is not there yet.
        adapter.ChangeBgImageForGradualChange(2);
        Assert.Equal((0f, 2), (adapter.changeBgSprite!.Color.A, adapter.ShownBackground));
        Assert.Same(adapter.bgList[2], adapter.bgSprite!.Sprite);
        // Twenty frames after the first selection the fade still runs, which shows that its time
        // was restarted; six more take the second fade past its 15 frames.
        Step(10);
        Assert.True(adapter.IsFading);
        Step(6);
        Assert.Equal((2, 1, false), (adapter.ShownBackground, adapter.ShownSlot, adapter.IsFading));
    }

    /// <summary>
    /// Number 3 converts to slot 3, yet both the immediate switch and the fade leave number and
    /// slot as they were and start no fade.
    /// </summary>
    [Fact]
    public void AnUnknownSlotKeepsThePicture()
    {
        adapter.ChangeBgImageAndRefrish(3);
        adapter.ChangeBgImageForGradualChange(3);
        Assert.Equal((0, 2, false), (adapter.ShownBackground, adapter.ShownSlot, adapter.IsFading));
    }

    [Fact]
    public void AnImmediateSwitchEndsARunningFade()
    {
        adapter.ChangeBgImageForGradualChange(1);
        Step(5);
        adapter.ChangeBgImageAndRefrish(0);
        // Twenty frames outlast a whole fade, so a fade left running would have landed on
        // background 1 by now.
        Step(20);
        Assert.Equal((0, 2, false), (adapter.ShownBackground, adapter.ShownSlot, adapter.IsFading));
        Assert.False(adapter.changeBgSprite!.GameObject.ActiveSelf);
    }
}
