using System.Numerics;
using Platform.Art;
using Platform.Rendering;

namespace Platform.UI;

/// <summary>
/// Settings of one toolkit; change them before the windows that read them are shown. Pictures come from the art
/// library, sounds play through the audio system and skeletons come from the skeleton runtime until replaced.
/// </summary>
public sealed class UIConfig
{
    internal UIConfig(Runtime runtime, Action<string, float> playSound)
    {
        SpriteLookup = name => ArtLibrary.For(runtime).Sprite(name);
        PlaySound = playSound;
        SkeletonLoader = UISkeleton.Create;
    }

    /// <summary>The root is scaled so that it is at least this big in both directions.</summary>
    public Vector2 DesignResolution { get; set; } = new(1920, 1080);
    /// <summary>Font of text fields that name none.</summary>
    public string? DefaultFont { get; set; }
    public float DefaultFontSize { get; set; } = 24;
    /// <summary>Sound (a "ui://" url or a clip name) of buttons that name none; empty for silence.</summary>
    public string ButtonSound { get; set; } = "";
    public float ButtonSoundVolumeScale { get; set; } = 1;
    public Color ModalLayerColor { get; set; } = new(0, 0, 0, 0.4f);
    /// <summary>Component ("ui://…") shown by <see cref="GRoot.ShowModalWait"/>; a transparent blocker when empty.</summary>
    public string GlobalModalWaiting { get; set; } = "";
    /// <summary>Component shown over a window by <see cref="Window.ShowModalWait"/>; a transparent blocker when empty.</summary>
    public string WindowModalWaiting { get; set; } = "";
    /// <summary>Pixels a finger must move before a drag or a scroll starts (and the click is cancelled).</summary>
    public float TouchDragSensitivity { get; set; } = 10;
    /// <summary>Pixels a scroll pane moves per mouse-wheel step.</summary>
    public float DefaultScrollStep { get; set; } = 40;
    /// <summary>Whether a touch on a window brings it in front of the other windows of its sorting order.</summary>
    public bool BringWindowToFrontOnClick { get; set; } = true;
    /// <summary>Sorting layer of the toolkit's draw items.</summary>
    public string SortingLayer { get; set; } = "UI";

    /// <summary>Finds the picture of a package picture item (or a loader's url) by its art name; null draws nothing.</summary>
    public Func<string, Sprite?> SpriteLookup { get; set; }
    /// <summary>Plays a sound clip by name at a volume (0..1).</summary>
    public Action<string, float> PlaySound { get; set; }
    /// <summary>Makes the skeleton shown by a <see cref="GLoader3D"/> from its url; null shows nothing.</summary>
    public Func<string, IUISkeleton?> SkeletonLoader { get; set; }
}
