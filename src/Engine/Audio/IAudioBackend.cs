namespace Platform.Audio;

/// <summary>
/// The sound device behind the audio system. Voices are numbered by the system; the backend only makes them heard.
/// Without a backend (tests, machines without a sound device) everything runs silently with the same timing.
/// </summary>
public interface IAudioBackend
{
    void Start(int voice, AudioClip clip, float volume, bool loop);
    void SetVolume(int voice, float volume);
    void Pause(int voice);
    void Resume(int voice);
    void Stop(int voice);
}
