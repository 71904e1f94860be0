/*
 * Drives the music channel: it chooses tracks, starts them, fades them and plays them in a queue.
 * Requests reach PlayBGMusic directly or through the queue routine; it sets clip, name and loop,
 * then StartWithFadeIn raises a flag that StepFades, called from Update, turns into volume steps.
 * Both fades share one timer, so only one may run at a time. bgMusicName outlives a stop, which
 * lets ResumeBGMusic restart the track when the music switch comes on. The play methods return
 * early while bgMusic is null.
 */
using System.Collections;
using Platform;
using Platform.Routines;
using Platform.UI;
using QDRuna.App;
using QDRuna.Home;

namespace QDRuna.UI;

public sealed partial class SoundManager
{
    /// <summary>
    /// Tracks are named in two ways: a bare name such as this one is loaded from "Musics/BGM_map",
    /// while a name containing "AbResources" is taken by LoadMusicClip as a bundle asset path.
    /// </summary>
    public const string MAP_BGM = "BGM_map";
    public const string SOCIAL_BGM = "Wrenfield_Hollin_Social_Loop";
    public const string ISLAND_BGM = "Assets/Art/AbResources/KelEnv/Music/Island/Tropical_BGM_Ver_6_Loopable.wav";
    public const string DOWNTOWN_BGM = "Assets/Art/AbResources/KelEnv/Music/Downtown/Wrenfield_Hollin_Town_Theme_Ver_4_Loopable.wav";
    const float CrossFadeSeconds = 0.5f;
    const float CongratulationPause = 3f;

    public bool fadeInning;
    public bool fadeOuting;
    public float fadeInOutTimeMax = 1f;
    /// <summary>
    /// Seconds into the current fade, in or out; whatever starts a fade must set it to 0.
    /// </summary>
    public float fadeInOutTime;
    public string[] levelBgMusics = [];
    public string AddFiveStepBGM = "";
    public string GainCoinsSoundName = "";
    public string CongratulationSoundName = "";
    public string CollectElementSoundName = "";
    public string titlesElimSoundName = "";
    public float cycleIntervalTime = 2f;

    Routine? orderBgm;
    /// <summary>
    /// The level track last drawn, kept because CurLevelBgMusic may answer differently at each
    /// read; PlayLevelContinue repeats this one.
    /// </summary>
    string _currLevelBgMusic = "";

    /// <summary>Switches to a track with a fade-in; the same track playing is left alone. With music off the track is only kept.</summary>
    public void PlayBGMusic(string name, bool loop = true, bool overrideMode = true)
    {
        if (bgMusic == null) return;
        // The queue itself calls with overrideMode false, otherwise it would stop its own routine
        // here.
        if (overrideMode) StopOrderedBgm();
        bool start;
        if (name != bgMusicName)
        {
            bgMusic.Clip = LoadMusicClip(name);
            start = true;
        }
        else start = !bgMusic.IsPlaying;
        // A track fading out still counts as playing, so asking for it again would leave start
        // false and let it die away; cancelling the fade forces a restart.
        if (fadeOuting)
        {
            fadeOuting = false;
            fadeInOutTime = 0;
            start = true;
        }
        // Name, clip and loop are set even with music off, so that switching it on later can start
        // this track.
        bgMusicName = name;
        bgMusic.Loop = loop;
        if (start && MusicOn) StartWithFadeIn();
    }

    /// <summary>The cross-fading variant: the old track ramps down over 0.5 s before the new one ramps up.</summary>
    public void PlayBGMusic2(string name, bool loop = true, bool overrideMode = true)
    {
        if (bgMusic == null) return;
        if (overrideMode) StopOrderedBgm();
        if (name != bgMusicName)
        {
            // The swap waits in the callback until the ramp down ends; until then bgMusicName
            // still names the old track. With no clip loaded the callback runs without a ramp.
            StartRoutine(VolumeRamp(1, 0, CrossFadeSeconds, () =>
            {
                bgMusic.Clip = LoadMusicClip(name);
                StartRoutine(VolumeRamp(0, 1, CrossFadeSeconds, null));
                fadeOuting = false;
                bgMusicName = name;
                bgMusic.Loop = loop;
                if (MusicOn) StartWithFadeIn();
            }));
            return;
        }
        if (bgMusic.IsPlaying)
        {
            if (fadeOuting)
            {
                fadeOuting = false;
                if (MusicOn) StartWithFadeIn();
            }
            bgMusicName = name;
            bgMusic.Loop = loop;
            return;
        }
        if (MusicOn) StartWithFadeIn();
    }

    /// <summary>
    /// Callers check bgMusic for null and MusicOn first. The volume itself rises later, in
    /// StepFades.
    /// </summary>
    void StartWithFadeIn()
    {
        bgMusic!.Play();
        bgMusic.Volume = 0;
        fadeInning = true;
        fadeInOutTime = 0;
    }

    /// <summary>Fades the playing music out over 1 s and stops it.</summary>
    public void StopBGMusic()
    {
        if (fadeOuting || bgMusic == null || !bgMusic.IsPlaying) return;
        fadeOuting = true;
        fadeInOutTime = 0;
        // The fade-out computes its volume from the timer alone, starting at 1, not from the
        // volume at this moment.
        bgMusic.Volume = 1;
    }

    /// <summary>
    /// Passes on the channel's current loop setting, so a track started as a single play stays one.
    /// A running queue ends here.
    /// </summary>
    public void ResumeBGMusic()
    {
        if (!string.IsNullOrEmpty(bgMusicName) && bgMusic != null) PlayBGMusic(bgMusicName, bgMusic.Loop, true);
    }

    /// <summary>
    /// Holds only while no fade runs; the next StepFades overwrites it otherwise.
    /// </summary>
    public void SetBGVol(float vol)
    {
        if (bgMusic != null) bgMusic.Volume = vol;
    }

    public float GetBGVol() => bgMusic?.Volume ?? 0f;

    void StepFades(float deltaTime)
    {
        if (bgMusic == null) return;
        if (fadeOuting)
        {
            // Fade-out wins over fade-in, since both would advance the same timer and write the
            // same volume.
            fadeInning = false;
            fadeInOutTime += deltaTime;
            // Testing for the end before dividing also covers a maximum of 0, which finishes at
            // the first step. With a maximum of 1, a time of 0.25 gives volume 0.75 here and 0.25
            // in the fade-in below.
            if (fadeInOutTime >= fadeInOutTimeMax)
            {
                fadeOuting = false;
                bgMusic.Volume = 0;
                bgMusic.Stop();
            }
            else bgMusic.Volume = 1 - fadeInOutTime / fadeInOutTimeMax;
        }
        if (fadeInning)
        {
            fadeInOutTime += deltaTime;
            if (fadeInOutTime >= fadeInOutTimeMax)
            {
                fadeInning = false;
                bgMusic.Volume = 1;
            }
            else bgMusic.Volume = fadeInOutTime / fadeInOutTimeMax;
        }
    }

    IEnumerator VolumeRamp(float from, float to, float seconds, Action? done)
    {
        if (bgMusic?.Clip == null)
        {
            done?.Invoke();
            yield break;
        }
        bgMusic.Volume = from;
        for (float elapsed = 0; elapsed < seconds; elapsed += Runtime.Time.DeltaTime)
        {
            // From 1 to 0 over 0.5 s, an elapsed 0.25 gives 1 + 0.5 * (0 - 1) = 0.5.
            bgMusic.Volume = from + elapsed / seconds * (to - from);
            yield return null;
        }
        // The loop leaves off short of the target, so the end value is set explicitly.
        bgMusic.Volume = to;
        done?.Invoke();
    }

    // ---- queue ----

    void PlayOrderedBgm(string[] music)
    {
        // Two queues at once would switch each other's tracks, so the old one ends first. An empty
        // array therefore just stops the queue.
        StopOrderedBgm();
        orderBgm = StartRoutine(DoPlayOrderedBgm(music));
    }

    /// <summary>Ends the running queue; the track that plays goes on.</summary>
    void StopOrderedBgm()
    {
        StopRoutine(orderBgm);
        orderBgm = null;
    }

    /// <summary>Plays the tracks in order with a pause between them; the last one loops. A track that did not load is not waited for.</summary>
    IEnumerator DoPlayOrderedBgm(string[] music)
    {
        for (int i = 0; i < music.Length; i++)
        {
            bool last = i == music.Length - 1;
            PlayBGMusic(music[i], last, false);
            if (last) yield break;
            // The wait covers the whole clip plus the pause: 32 s for a 30 s clip at the default 2
            // s.
            if (bgMusic?.Clip is { } clip) yield return new WaitForSeconds(clip.Length + cycleIntervalTime);
        }
    }

    // ---- track choice ----

    public string GetMapBGM(MapType mapType) => mapType switch
    {
        MapType.Island or MapType.BeachParty => ISLAND_BGM,
        MapType.Downtown => DOWNTOWN_BGM,
        _ => MAP_BGM,
    };

    public void PlayMapBGM(MapType mapType) => PlayBGMusic(GetMapBGM(mapType), true, true);

    public string GetSocialBGM() => SOCIAL_BGM;

    public void PlaySocialBGM() => PlayBGMusic(SOCIAL_BGM, true, true);

    /// <summary>The level track: a random candidate during a level, falling back to the first when its clip is not shipped.</summary>
    public string CurLevelBgMusic
    {
        // Draws anew at each read. Outside a level, or without a game manager, it gives the first
        // track; with no candidates, an empty string.
        get
        {
            if (levelBgMusics.Length == 0) return "";
            int index = 0;
            if (GameManager.IsInstantiated && GameManager.Instance is { currLevel: > 0 })
                index = QDRuna.Actions.QDRandom.GetRandomInt(0, levelBgMusics.Length - 1);
            // The first track is the last resort and is returned without this check.
            if (index > 0 && IsTrackMissing(levelBgMusics[index])) index = 0;
            return levelBgMusics[index];
        }
    }

    /// <summary>
    /// Only bundle paths can be reported missing; a bare name such as "Game_Cover" counts as
    /// present.
    /// </summary>
    static bool IsTrackMissing(string track) => track.Contains(BundleMarker, StringComparison.Ordinal) && !SoundClipDescriptions.Describes(track);

    public void PlayLevelStartMelody()
    {
        _currLevelBgMusic = CurLevelBgMusic;
        PlayOrderedBgm([_currLevelBgMusic]);
    }

    public void StopLevelStartMelody() => StopOrderedBgm();

    public void PlayLevelContinue() => PlayOrderedBgm([_currLevelBgMusic]);

    public void PlayOpeningMelody() => PlayOrderedBgm(["Game_Cover"]);

    /// <summary>After a coin purchase: in a level the queue only stops; elsewhere the map's track plays again.</summary>
    public void PlayPurchaseCoins()
    {
        var manager = GameManager.IsInstantiated ? GameManager.Instance : null;
        // The empty queue has no track to start, so the level music that plays goes on. Elsewhere,
        // a missing manager or user counts as the House map, which gives MAP_BGM.
        if (manager is { isLevelScene: true }) PlayOrderedBgm([]);
        else PlayOrderedBgm([GetMapBGM(manager?.User?.CurrentMap ?? MapType.House)]);
    }

    public void PlayLevelFailBGM() => PlayBGMusic("Defeat", false, true);

    public void PlayAdd5MovesBGM() => PlayBGMusic(AddFiveStepBGM, false, true);

    public void PlayJammingTimeBGM() { }

    public void PlayLevelWinBGM() { }

    /// <summary>A level is won: the music holds while the congratulation plays and goes on 3 s later, unless music was switched off meanwhile.</summary>
    public void YouDidIt()
    {
        // Pausing keeps the position, so UnPause can go on from the same place.
        bgMusic?.Pause();
        PlaySound(CongratulationSoundName);
        Timers.Inst.Add(CongratulationPause, 1, ResumeAfterCongratulation);
    }

    void ResumeAfterCongratulation(object? _)
    {
        // OnDestroy does not cancel the timer, so it can fire after the manager is destroyed.
        if (bgMusic == null || IsDestroyed) return;
        if (MusicOn) bgMusic.UnPause();
        else bgMusic.Stop();
    }
}
