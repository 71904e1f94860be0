/*
 * Checks when SoundManager starts, delays, drops or silences effects and music. The constructor
 * places a user with both switches on, creates the manager and runs one frame; effects then need
 * EnterScene with a playable scene, while music does not. Results are read from the audio system's
 * history, which keeps growing during a test, so later counts include earlier plays. Frames last a
 * sixtieth of a second, which turns frame counts into times: 30 frames are half a second.
 */
using Game.Tests.App;
using Platform.Audio;
using QDRuna.App;
using QDRuna.Data;
using QDRuna.UI;

namespace Game.Tests.UI.Presentation;

/// <summary>The sound manager from the shipped template and holders, with a current user whose switches are on.</summary>
public sealed class SoundManagerTests : IDisposable
{
    /// <summary>
    /// Initialisers run in the order written, so the runtime exists before the user is placed in
    /// it.
    /// </summary>
    readonly ConfigRuntime rt = new(shippedContent: true);
    readonly UserModel user = PresentationRuntime.PlaceUser();
    readonly SoundManager manager;

    public SoundManagerTests()
    {
        user.MusicEnabled = true;
        user.SoundEnabled = true;
        SoundManager.InitInstance();
        manager = SoundManager.Instance!;
        rt.Runtime.RunFrames(1);
    }

    public void Dispose() => rt.Dispose();

    /// <summary>
    /// Runs one frame before reading, so each call also moves the clock on a little.
    /// </summary>
    List<AudioPlay> Played(AudioGroup group = AudioGroup.Sound)
    {
        rt.Runtime.RunFrames(1);
        return [.. AudioSystem.Current.History.Where(p => p.Group == group)];
    }

    void EnterScene(SceneType type)
    {
        manager.OnSceneSwitched(type);
        rt.Runtime.RunFrames(1);
    }

    [Fact]
    public void EffectsAreSilentBeforeTheFirstSceneSwitchEvenFromTheCommonHolder()
    {
        // The clip is already cached, so the silence that follows is due to the scene and not to a
        // missing clip.
        Assert.NotNull(manager.GetCatchedAudioClip("UI_Popup_Open_1"));
        manager.ButtonOn();
        // Entering the loading scene does not open the way for effects; the map scene below does.
        EnterScene(SceneType.LoadingScene);
        manager.ButtonOn();
        Assert.Empty(Played());

        EnterScene(SceneType.MapScene);
        manager.ButtonOn();
        Assert.Equal("UI_Popup_Open_1", Assert.Single(Played()).Clip);
    }

    [Fact]
    public void OneClipStartsAtMostOncePerTenthOfASecondUnlessTheGuardIsIgnored()
    {
        EnterScene(SceneType.MapScene);
        manager.ButtonOn();
        manager.ButtonOff();
        manager.WindowOpen();
        // Three calls give two plays: one of them repeats a clip within the tenth of a second and
        // is dropped.
        Assert.Equal(2, Played().Count);

        // The last argument skips the repeat guard, so the same clip plays again at once.
        manager.PlaySound("UI_Popup_Open_1", 0, 1, true);
        Assert.Equal(3, Played().Count);

        // Just over the guard's 0.1 s, so the clip may start again.
        rt.Runtime.Step(0.11f);
        manager.ButtonOn();
        Assert.Equal(4, Played().Count);
    }

    [Fact]
    public void ADelayedEffectChecksTheSoundSwitchWhenItIsDue()
    {
        EnterScene(SceneType.MapScene);
        manager.PlaySound("UI_OpenWindow", 0.5f);
        // Switched off after the call but before the half second is over, so only a check at the
        // due time can silence it.
        user.SoundEnabled = false;
        rt.Runtime.RunFrames(40);
        Assert.Empty(Played());

        user.SoundEnabled = true;
        manager.PlaySound("UI_OpenWindow", 0.5f);
        // 20 frames are a third of a second, still short of the delay; the next 20 carry it past
        // the half second.
        rt.Runtime.RunFrames(20);
        Assert.Empty(Played());
        rt.Runtime.RunFrames(20);
        Assert.Single(Played());
    }

    [Fact]
    public void APausedScreenKeepsItsRepeatGuardAndDelayedEffectsOnTheUnscaledClock()
    {
        EnterScene(SceneType.MapScene);
        // With scaled time standing still, the guard and the delay below can only run out on the
        // unscaled clock.
        Platform.Time.TimeScale = 0;
        manager.ButtonOn();
        rt.Runtime.Step(0.11f);
        manager.ButtonOn();
        Assert.Equal(2, Played().Count);

        manager.PlaySound("UI_OpenWindow", 0.5f);
        rt.Runtime.RunFrames(40);
        Assert.Equal(3, Played().Count);
    }

    [Fact]
    public void WindowAndToolkitSoundsFollowThePlayersSoundSwitch()
    {
        EnterScene(SceneType.MapScene);
        FairyUIPackageManage.Instance!.LoadPackage(PackageName.Common);
        new Platform.GameObject("FairyUIManager").AddComponent<FairyUIManager>();
        user.SoundEnabled = false;
        var window = FairyUIManager.Instance!.ShowWindow<Game.Tests.UI.Windows.WarningWindow>(
            WindowName.CommonWarningWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu", null, null, false));
        Platform.UI.UIToolkit.Current.PlaySound("UI_Popup_Open_1", 1);
        rt.Runtime.RunFrames(40);
        window.MyCloseEventHandler();
        Assert.Empty(Played());

        user.SoundEnabled = true;
        // These frames run with the switch back on, so a sound merely postponed from the silent
        // part would appear in the exact list below.
        rt.Runtime.RunFrames(40);
        window = FairyUIManager.Instance!.ShowWindow<Game.Tests.UI.Windows.WarningWindow>(
            WindowName.CommonWarningWindow, PackageName.Common, new FairyWindowInfo("tanru", "tanchu", null, null, false));
        Platform.UI.UIToolkit.Current.PlaySound("UI_Popup_Open_1", 1);
        Assert.Equal(["UI_OpenWindow", "UI_Popup_Open_1"], Played().Select(p => p.Clip));
    }

    [Fact]
    public void ANewTrackFadesInOverOneSecondAndTheSameTrackIsNotRestarted()
    {
        manager.PlayMapBGM(QDRuna.Home.MapType.House);
        Assert.Equal(0f, manager.GetBGVol());
        rt.Runtime.RunFrames(30);
        Assert.InRange(manager.GetBGVol(), 0.45f, 0.55f);
        // With the 30 frames before, this makes 61, just past the one-second fade.
        rt.Runtime.RunFrames(31);
        Assert.Equal(1f, manager.GetBGVol());

        manager.PlayBGMusic(SoundManager.MAP_BGM);
        // A restart would have put the volume back to 0, as at the start of the test.
        Assert.Equal(1f, manager.GetBGVol());
        Assert.Equal("Musics/BGM_map", Assert.Single(Played(AudioGroup.Music)).Clip);
    }

    [Fact]
    public void MusicSwitchedOffStaysSilentUntilItIsSwitchedOnAgain()
    {
        user.MusicEnabled = false;
        manager.PlayBGMusic(SoundManager.MAP_BGM);
        Assert.Empty(Played(AudioGroup.Music));

        user.MusicEnabled = true;
        // Nobody asks for the track again: the manager remembers the one requested while music was
        // off and starts it with the switch.
        Assert.Single(Played(AudioGroup.Music));

        user.MusicEnabled = false;
        rt.Runtime.RunFrames(61);
        Assert.False(manager.bgMusic!.IsPlaying);
    }

    [Fact]
    public void TheLevelWinPauseDoesNotTurnSwitchedOffMusicBackOn()
    {
        EnterScene(SceneType.LevelScene);
        manager.PlayBGMusic(SoundManager.MAP_BGM);
        rt.Runtime.RunFrames(61);
        manager.YouDidIt();
        Assert.Contains(Played(), p => p.Clip == "Level_Win_Congratulation");
        // Switched off during the win pause. The 200 frames, over three seconds, give the resume
        // time to come, and it has to respect the switch.
        user.MusicEnabled = false;
        rt.Runtime.RunFrames(200);
        Assert.False(manager.bgMusic!.IsPlaying);
    }

    [Fact]
    public void TheLevelTrackLoopsFromTheQueue()
    {
        manager.PlayLevelStartMelody();
        rt.Runtime.RunFrames(1);
        Assert.Equal("BGM_level_1", manager.bgMusicName);
        Assert.True(manager.bgMusic!.Loop);
    }

    [Fact]
    public void ArgumentDependentEffectsPickTheirClips()
    {
        EnterScene(SceneType.LevelScene);
        manager.sound!.Volume = 0.5f;
        manager.ElimElement(1, 2f);
        manager.ElimElement(9);
        manager.Combo("small_4");
        // Neither an unknown combo name nor the undefined firework value 7 plays anything, so
        // seven calls leave five clips.
        manager.Combo("unknown");
        manager.PlayTapOnElementSound(QDRuna.Board.ElementType.Jelly);
        manager.PlayTileSound(SoundManager.TileSoundType.Collect);
        manager.PlayFireworkSound((SoundManager.FireworkSoundType)7);
        var played = Played();
        Assert.Equal(["Match Base Ver 1", "Match 8 Ver 2", "VO-Great Job", "基础棋子及道具点击", "Tile_Collect_Ver_2"], played.Select(p => p.Clip));
        // The last play is the tile sound, which is louder than the 0.5 set on the source.
        Assert.Equal(0.75f, played[^1].Volume, 3);
    }

    [Fact]
    public void EveryNamedClipIsCarriedByAHolderOrShippedUnderItsPath()
    {
        // The level scene is entered first so that its clips can be found in the lookups below.
        EnterScene(SceneType.LevelScene);
        var levelClips = new[] { "棋子交换", "Powerup_DoubleRainbow", "Obstacle_Glass_Decrease", "Match 1 Ver 2", "Train_Forward", "VO-Smashing", "Bat_Match_Ver", "Target_Collect" };
        foreach (var name in levelClips.Concat(manager.fireworkSoundNames).Concat(manager.clockSoundNames).Concat(SoundManager.COMBOS.Values))
            Assert.True(manager.GetCatchedAudioClip(name) != null, name);
        Assert.True(SoundClipDescriptions.Describes(SoundManager.ISLAND_BGM));
        manager.PlaySnowBallSound();
        // Gives this clip time to load; it is recorded with its path, hence the comparison by
        // ending.
        rt.Runtime.RunFrames(10);
        Assert.Contains(Played(), p => p.Clip.EndsWith("Snowball.wav", StringComparison.Ordinal));
    }

    [Fact]
    public void ABundlePathThatLeavesTheContentPlaysNothing()
    {
        EnterScene(SceneType.MapScene);
        // The path climbs out of the content folder and is dropped, so the single play counted
        // below is the ordinary role sound.
        manager.PlayRoleSound("../../../etc/passwd");
        manager.PlayRoleSound("C1_Hello.wav");
        Assert.Single(Played());
    }
}
