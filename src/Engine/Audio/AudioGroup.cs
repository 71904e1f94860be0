namespace Platform.Audio;

/// <summary>Which global switch silences a source: the sound switch or the music switch.</summary>
public enum AudioGroup { Sound, Music }
