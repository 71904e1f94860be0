namespace QDRuna.UI;

/// <summary>
/// The home map as the window manager sees it: its status, its camera input and its pause. The home environment
/// controller registers itself with <see cref="FairyUIManager.HomeHost"/> when the map is set up; without one no
/// map is paused or resumed.
/// </summary>
public interface IHomeWindowHost
{
    /// <summary>The home status is Normal.</summary>
    bool IsNormal { get; }

    /// <summary>The home shows an event map in its own status; the top bar comes back there as on a normal map.</summary>
    bool OnEventMap => false;

    /// <summary>The home status is Cutscene.</summary>
    bool InCutscene { get; }

    /// <summary>A map tutorial plays now.</summary>
    bool MapTutorialPlaying { get; }

    /// <summary>Lets the map camera take the player's drags and zooms, or stops it.</summary>
    void SetMapOperable(bool operable);

    /// <summary>Pauses or resumes the map (nothing when no map manager exists).</summary>
    void SetMapPause(bool pause);
}
