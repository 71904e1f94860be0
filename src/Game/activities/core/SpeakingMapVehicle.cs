using Platform;
using Platform.Animation;
using QDRuna.Actions;
using QDRuna.App;
using QDRuna.Home;
using QDRuna.Home.MapBubbles;
using QDRuna.UI;

namespace QDRuna.Activities;

/// <summary>
/// An event's vehicle on the map (the balloon, the ice-cream van): its figure stops under the loading screen and
/// while a window or popup covers the map, and it speaks lines over the map's speech bubbles.
/// </summary>
public abstract class SpeakingMapVehicle : ActivityMapBaseController
{
    public const float SpeechSeconds = 2f;

    public SkeletonAnimation? spine;
    public string[] sBubbleContex = [];
    public bool Playing = true;

    /// <summary>Whether the loading screen is up.</summary>
    public Func<bool> LoadingScreenUp { get; set; } = () => NewLoadingPanel.Instance is { IsOpen: true };

    /// <summary>Whether the vehicle may play: no dialog window or popup covers the map and the map scene shows.</summary>
    public Func<bool> MapUncovered { get; set; } = () => !UIBoxOverlay.HasBox() && !PopupPanelManager.HasPopupOnScreen() && GameManager.Instance is { isMapScene: true };

    /// <summary>Whether the map takes taps.</summary>
    public Func<bool> MapPaused { get; set; } = () => MapManager.Current is { } map && map.IsPause();

    /// <summary>Whether a line may be spoken now: an active map scene and no blocking cutscene.</summary>
    public Func<bool> MaySpeak { get; set; } = () => GameManager.Instance is { IsActiveMapScene: true }
                                                    && CutsceneManager.Current is { } cutscenes && !cutscenes.Has(CutsceneStartType.Block);

    /// <summary>Shows a line over the speak point; the map's speech bubbles by default, kept inside the screen's bands
    /// so that a vehicle parked by the screen's edge is read whole.</summary>
    public Func<string, Transform, Bubble?> ShowLine { get; set; } = (key, point) => MySpeechBubble.instance?.Speak(0, SpeechSeconds, key, point, "", 0, true);

    public virtual void Pause()
    {
        Playing = false;
        if (spine != null) spine.Enabled = false;
    }

    public virtual void Resume()
    {
        Playing = true;
        if (spine != null) spine.Enabled = true;
    }

    protected override void Update() => UpdatePlaying();

    /// <summary>Pauses under the loading screen; otherwise plays exactly while nothing covers the map scene.</summary>
    public void UpdatePlaying()
    {
        if (LoadingScreenUp())
        {
            if (Playing) Pause();
            return;
        }
        bool play = MapUncovered();
        if (play == Playing) return;
        if (play) Resume();
        else Pause();
    }
}
