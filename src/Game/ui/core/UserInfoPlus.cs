/*
 * Runs a small state machine that restarts on each enable and moves from hidden through fading to
 * showing, with one clock counting across the phases.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// The delayed fade-in of a plus button: invisible and untouchable for <see cref="_hideTime"/> after it is
/// enabled, then fading in over <see cref="_fadeInTime"/> and touchable once fully shown.
/// </summary>
public sealed class UserInfoPlus : Behaviour
{
    public enum State { Hided = 0, FadingIn = 1, Showing = 2 }

    public Image? _contentImg;
    public Image? _image;
    public float _hideTime = 0.5f;
    public float _fadeInTime = 0.25f;
    double _enableTime;
    State _state;

    public State CurrentState => _state;

    protected override void OnEnable()
    {
        _image ??= GetComponent<Image>();
        _enableTime = 0;
        _state = State.Hided;
        SetAlpha(0);
        SetTouchable(false);
    }

    protected override void Update()
    {
        _enableTime += Time.DeltaTime;
        switch (_state)
        {
            case State.Hided:
                // Only the state changes in this frame; the alpha stays 0 until the next update.
                if (_enableTime > _hideTime) _state = State.FadingIn;
                break;
            case State.FadingIn:
                // The small tolerance lets a sum of frame times that falls just short count as
                // finished. With the defaults, 0.625 s gives alpha 0.5; a zero fade time skips the
                // division and shows the button fully.
                if (_enableTime < _hideTime + _fadeInTime - 1e-6)
                {
                    SetAlpha((float)((_enableTime - _hideTime) / _fadeInTime));
                    break;
                }
                SetAlpha(1);
                SetTouchable(true);
                _state = State.Showing;
                break;
        }
    }

    void SetAlpha(float alpha)
    {
        // Overwrites the whole colour with white, so a tint on this image is lost; _contentImg is
        // not faded.
        if (_image != null) _image.Color = new Color(1, 1, 1, alpha);
    }

    void SetTouchable(bool touchable)
    {
        if (_image != null) _image.RaycastTarget = touchable;
        if (_contentImg != null) _contentImg.RaycastTarget = touchable;
    }
}
