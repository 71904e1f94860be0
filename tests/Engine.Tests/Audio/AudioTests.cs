/*
 * Checks how AudioSource and AudioSystem start, time, fade, mute and stop sounds, without a sound
 * device. Each test builds silent clips of a chosen length, plays them on a source and steps the
 * runtime by frames, 30 of which make half a second. Results are read from the source, from the
 * system's Voices (what plays now) and History (what has started), or from a RecordingBackend. The
 * backend must be set before playing, or it misses the start calls.
 */
using Engine.Tests.Core;
using Platform;
using Platform.Audio;

namespace Engine.Tests.Audio;

public class AudioTests : CoreTest
{
    /// <summary>
    /// Notes the order of starts, pauses, resumes and stops as text. Volume changes only overwrite
    /// the voice's last value, so they don't disturb the expected call lists.
    /// </summary>
    sealed class RecordingBackend : IAudioBackend
    {
        public List<string> Calls { get; } = [];
        public Dictionary<int, float> Volumes { get; } = [];
        public void Start(int voice, AudioClip clip, float volume, bool loop) { Calls.Add($"start {clip.Name}{(loop ? " loop" : "")}"); Volumes[voice] = volume; }
        public void SetVolume(int voice, float volume) => Volumes[voice] = volume;
        public void Pause(int voice) => Calls.Add($"pause {voice}");
        public void Resume(int voice) => Calls.Add($"resume {voice}");
        public void Stop(int voice) => Calls.Add($"stop {voice}");
    }

    AudioSystem Audio => AudioSystem.For(Runtime);

    /// <summary>
    /// At 1000 samples a second, 0.5 seconds gives 500 samples, all zero: these tests need a clip's
    /// length, not its sound.
    /// </summary>
    static AudioClip Clip(string name, float seconds) => new(name, new float[(int)(seconds * 1000)], 1000);

    AudioSource Source(AudioGroup group = AudioGroup.Sound)
    {
        var source = new GameObject("Channel").AddComponent<AudioSource>();
        source.Group = group;
        return source;
    }

    [Fact]
    public void One_shots_overlap_start_after_their_delay_and_end_with_their_clip()
    {
        var source = Source();
        source.PlayOneShot(Clip("pop", 0.5f));
        source.PlayOneShot(Clip("ding", 0.2f), volumeScale: 0.5f, delay: 0.25f);

        // At 0.1 s only pop has begun; ding waits until 0.25 s.
        Runtime.RunFrames(6);
        Assert.Equal(["pop"], Audio.History.Select(p => p.Clip));
        // Now at 0.3 s both sound at once: pop lasts until 0.5 s and ding until 0.45 s.
        Runtime.RunFrames(12);
        Assert.Equal(["pop", "ding"], Audio.History.Select(p => p.Clip));
        Assert.Equal(0.5f, Audio.History[1].Volume);
        Assert.Equal(2, Audio.Voices.Count);
        Assert.True(source.IsPlaying);
        Runtime.RunFrames(30);
        Assert.Empty(Audio.Voices);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Stop_cuts_the_main_clip_and_every_one_shot()
    {
        var backend = new RecordingBackend();
        Audio.Backend = backend;
        var source = Source();
        source.Clip = Clip("music", 3);
        source.Loop = true;
        source.Play();
        source.PlayOneShot(Clip("a", 1));
        // Still waiting when Stop comes, so the backend sees neither a start nor a stop for it,
        // and it must not begin later.
        source.PlayOneShot(Clip("b", 1), delay: 2);
        // The ids have to be read before Stop, which empties Voices.
        var (main, a) = (Audio.Voices[0].Id, Audio.Voices[1].Id);
        source.Stop();

        Assert.Empty(Audio.Voices);
        Assert.Equal(["start music loop", "start a", $"stop {main}", $"stop {a}"], backend.Calls);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_looping_clip_wraps_and_a_single_one_ends()
    {
        var source = Source(AudioGroup.Music);
        source.Clip = Clip("loop", 0.5f);
        source.Loop = true;
        source.Play();
        // 0.75 s into a clip of 0.5 s is 0.25 s into its second round.
        Runtime.RunFrames(45);
        Assert.True(source.IsPlaying);
        Assert.InRange(source.Time, 0.2f, 0.3f);

        source.Loop = false;
        // With 0.25 s of the round left, half a second runs past the end.
        Runtime.RunFrames(30);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void Pause_holds_the_position_and_UnPause_goes_on()
    {
        var source = Source();
        source.Clip = Clip("speech", 2);
        source.Play();
        Runtime.RunFrames(30);
        source.Pause();
        // A full second passes during the pause, yet the position stays at 0.5 s and later goes on
        // to 1 s.
        Runtime.RunFrames(60);

        Assert.False(source.IsPlaying);
        Assert.True(source.IsPaused);
        Assert.InRange(source.Time, 0.49f, 0.51f);
        source.UnPause();
        Runtime.RunFrames(30);
        Assert.InRange(source.Time, 0.99f, 1.01f);
    }

    [Fact]
    public void Audio_keeps_real_time_when_the_game_is_paused()
    {
        var source = Source();
        source.Clip = Clip("tick", 2);
        source.Play();
        // Stops game time; the position must still move by half a second in 30 frames.
        Runtime.Time.TimeScale = 0;
        Runtime.RunFrames(30);
        Assert.InRange(source.Time, 0.49f, 0.51f);
    }

    [Fact]
    public void A_fade_moves_the_volume_linearly_and_can_stop_at_the_end()
    {
        var backend = new RecordingBackend();
        Audio.Backend = backend;
        var music = Source(AudioGroup.Music);
        music.Clip = Clip("bgm", 10);
        music.Loop = true;
        music.Play();
        int voice = Audio.Voices[0].Id;

        music.FadeTo(0, 1, stopWhenDone: true);
        Runtime.RunFrames(30);
        Assert.InRange(music.Volume, 0.49f, 0.51f);
        Assert.InRange(backend.Volumes[voice], 0.49f, 0.51f);
        // 61 frames in all, one more than the fade's second, so rounding can't leave it just short
        // of its end.
        Runtime.RunFrames(31);
        Assert.False(music.IsPlaying);
        Assert.Contains($"stop {voice}", backend.Calls);
    }

    [Fact]
    public void The_global_switches_mute_their_group_and_keep_it_playing()
    {
        var backend = new RecordingBackend();
        Audio.Backend = backend;
        var music = Source(AudioGroup.Music);
        music.Clip = Clip("bgm", 10);
        music.Play();
        var sound = Source();
        sound.PlayOneShot(Clip("click", 5), 0.8f);
        // Voices lists them in the order they were started, music first.
        int musicVoice = Audio.Voices[0].Id, soundVoice = Audio.Voices[1].Id;

        Audio.MusicEnabled = false;
        // The switch is checked at the backend after a frame has run. A muted voice stays alive at
        // volume 0, so it can return at its own volume.
        Runtime.RunFrames(1);
        Assert.Equal(0, backend.Volumes[musicVoice]);
        Assert.Equal(0.8f, backend.Volumes[soundVoice]);
        Assert.True(music.IsPlaying);

        Audio.MusicEnabled = true;
        Audio.SoundEnabled = false;
        Runtime.RunFrames(1);
        Assert.Equal(1, backend.Volumes[musicVoice]);
        Assert.Equal(0, backend.Volumes[soundVoice]);
    }

    [Fact]
    public void Disabling_a_source_silences_it_and_play_on_awake_restarts_it()
    {
        var go = new GameObject("Train");
        // Inactive while the component is added, so the clip and PlayOnAwake are set before the
        // source first wakes.
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.Clip = Clip("choo", 5);
        source.PlayOnAwake = true;
        go.SetActive(true);
        Assert.True(source.IsPlaying);
        go.SetActive(false);
        Assert.Empty(Audio.Voices);
        go.SetActive(true);
        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void Without_a_device_everything_runs_silently()
    {
        var source = Source();
        // Neither a null one-shot nor Play without a clip may throw or enter the History, so the
        // named clip below is its single entry.
        source.PlayOneShot(null);
        source.Clip = null;
        source.Play();
        source.PlayOneShot(Audio.Clips.Get("UI_Popup_Open_1"));
        Runtime.RunFrames(3);
        Assert.Single(Audio.History);
    }
}
