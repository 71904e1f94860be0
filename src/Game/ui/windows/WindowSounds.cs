namespace QDRuna.UI;

/// <summary>
/// The sounds of opening and closing windows and of their close buttons. They go through the sound manager, so the
/// player's sound switch and the repeat guard hold for them; before the manager exists they are silent.
/// </summary>
public static class WindowSounds
{
    public static void Open() => SoundManager.Instance?.WindowOpen();

    public static void Close() => SoundManager.Instance?.WindowClose();

    public static void ButtonOff() => SoundManager.Instance?.ButtonOff();

    /// <summary>The toolkit's own sounds (button clicks and the like), by clip name.</summary>
    public static void PlayToolkitSound(string clip, float volume) => SoundManager.Instance?.PlaySound(clip, 0, volume);
}
