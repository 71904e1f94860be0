using Platform.Art;
using Platform.UI.Widgets;

namespace Platform.Media;

/// <summary>
/// What a video shows while the desktop plays it undecoded: the art library's stand-in frames of its file,
/// "Video/{file name without extension}/{0, 1, …}", on the image beside the player, spread evenly over the stand-in
/// play time. Before it plays the first frame shows; a video without frames leaves the image as it is.
/// </summary>
public sealed class VideoStandInFrames : Behaviour
{
    const int MaxFrames = 32;

    [NonCopied] string? _file;
    [NonCopied] readonly List<string> _frames = [];
    [NonCopied] int _shown = -1;

    VideoPlayer? Player => GetComponent<VideoPlayer>();
    Image? Screen => GetComponent<Image>();

    /// <summary>The frame names of the current video, in order.</summary>
    public IReadOnlyList<string> Frames => _frames;

    /// <summary>The index of the frame on the image, or -1.</summary>
    public int Shown => _shown;

    protected override void LateUpdate()
    {
        if (Player is not { } player || Screen is not { } screen) return;
        if (player.Url != _file) Load(player.Url);
        if (_frames.Count == 0) return;
        int frame = player.IsPlaying ? Math.Min(_frames.Count - 1, (int)(player.Time / VideoPlayer.PlaceholderLength * _frames.Count)) : Math.Max(_shown, 0);
        if (frame == _shown) return;
        _shown = frame;
        screen.Sprite = ArtLibrary.For(Runtime).Sprite(_frames[frame]);
    }

    void Load(string url)
    {
        _file = url;
        _frames.Clear();
        _shown = -1;
        string name = Path.GetFileNameWithoutExtension(url);
        if (name.Length == 0) return;
        var art = ArtLibrary.For(Runtime);
        for (int i = 0; i < MaxFrames && art.Has($"Video/{name}/{i}"); i++) _frames.Add($"Video/{name}/{i}");
    }
}
