using Platform;
using Platform.Rendering;
using Platform.UI.Immediate;

namespace Tarrow;

/// <summary>
/// A full-screen colour drawn over everything in the immediate-mode layer, faded in, out, or in and out. It is
/// enabled by a fade and switches itself off once a fade that uncovers has run its callback.
/// </summary>
public sealed class TarrowCameraFade : TarrowInstanceMono<TarrowCameraFade>, IImmediateGui
{
    public const float DefaultDuration = 0.5f;

    public Color guiColor = Color.White;
    public Rect guiRect;
    public TarrowCameraFadeAction? fadeAction;
    bool followsScreen;

    protected override void OnInstance()
    {
        DontDestroyOnLoad(GameObject);
        ImmediateGui.For(Runtime);
        if (fadeAction != null) return;
        SetAction(new TarrowCameraFadeAlpha());
        SetTexture(Color.Black);
        SetRect(Runtime.Screen.Width, Runtime.Screen.Height);
        followsScreen = true;
        Runtime.Screen.Resized += OnResized;
        Enabled = false;
    }

    void OnResized(int width, int height)
    {
        if (followsScreen) guiRect = guiRect with { Width = width, Height = height };
    }

    protected override void OnDestroy()
    {
        Runtime.Screen.Resized -= OnResized;
        base.OnDestroy();
    }

    public void SetAction(TarrowCameraFadeAction action) => fadeAction = action;

    public void SetTexture(Color colour)
    {
        var texture = new Texture2D(1, 1, "CameraFade");
        texture.Fill(colour);
        SetTexture(texture);
    }

    public void SetTexture(Texture texture)
    {
        if (fadeAction != null) fadeAction.texture = texture;
    }

    /// <summary>Sets the drawn size; from then on it no longer follows the screen.</summary>
    public void SetRect(float width, float height)
    {
        guiRect = guiRect with { Width = width, Height = height };
        followsScreen = false;
    }

    public void Fade(TarrowCameraFadeType fadeTypeVal, float durationVal, Action? callback)
    {
        if (fadeAction == null) return;
        fadeAction.Fade(fadeTypeVal, durationVal, callback);
        Enabled = true;
    }

    public void FadeIn(Action? callback = null) => FadeIn(DefaultDuration, callback);
    public void FadeOut(Action? callback = null) => FadeOut(DefaultDuration, callback);
    public void FadeInOut(Action? callback = null) => FadeInOut(DefaultDuration, callback);
    public void FadeIn(float durationVal, Action? callback) => Fade(TarrowCameraFadeType.In, durationVal, callback);
    public void FadeOut(float durationVal, Action? callback) => Fade(TarrowCameraFadeType.Out, durationVal, callback);
    public void FadeInOut(float durationVal, Action? callback) => Fade(TarrowCameraFadeType.InOut, durationVal, callback);

    /// <summary>How covered the screen is now: the colour's alpha as drawn.</summary>
    public float Alpha => fadeAction?.alpha ?? 0f;

    protected override void Update()
    {
        if (fadeAction is { enabled: true } action) action.Update(Runtime.Time.DeltaTimeAsDouble);
        else Enabled = false;
    }

    public void OnGUI(ImmediateGui gui)
    {
        if (fadeAction?.texture is not { } texture) return;
        gui.DrawTexture(guiRect, texture, guiColor with { A = fadeAction.alpha });
    }
}
