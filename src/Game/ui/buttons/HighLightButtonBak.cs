/*
 * Runs a highlight blend and a grey blend as one state machine over a single clock.
 * DoStateTransition turns the widget's selection changes into Light, UnLight, GrayScale or
 * UnGrayScale, which go through SetState to pick the material and mirror the clock. Update then
 * feeds frame time to Advance, where Step writes the blend and Arrive or Leave ends it. Awake has
 * to come first, since it fills in the materials, images, text colour and starting clock that the
 * blends rely on.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// A button that blends a highlight in while pressed (0.06 s) and turns grey while disabled (0.1 s), its text
/// tinted towards grey with it. A button made not interactable starts fully grey. Reversals continue from the
/// mirrored point; the grey reversal mirrors against the highlight's 0.06 s, so a finished grey blend reversed
/// holds at full grey for 0.04 s before it fades.
/// </summary>
public class HighLightButtonBak : Button
{
    public enum State { Normal = 0, Highlighted = 1, Normal2Highlighted = 2, Highlighted2Normal = 3, GrayScaled = 4, Normal2GrayScaled = 5, GrayScaled2Normal = 6 }

    const double Tolerance = 1e-9;

    public Material? highlightedMat;
    public Material? grayScaleMat;
    public Image[]? _targetImgs;
    public Text? _text;
    public double _transitionTime = 0.06;
    public double _transitionTimeGrayScale = 0.1;
    Color _textInitColor;
    /// <summary>
    /// Seconds into the running blend, shared by highlight and grey. At rest it holds a full blend
    /// length rather than 0, because SetState subtracts it from _transitionTime to get the next
    /// start.
    /// </summary>
    double _passedTransitionTime;
    State _state = State.Normal;
    State _preState = State.Normal;

    public State CurrState => _state;

    public State PreState => _preState;

    public double PassedTransitionTime => _passedTransitionTime;

    /// <summary>The grey blend last written to the grey-scale material.</summary>
    public float GrayBlend => grayScaleMat?.GetFloat(HighLightButton.BlendProperty) ?? 0;

    public float HighlightBlend => highlightedMat?.GetFloat(HighLightButton.BlendProperty) ?? 0;

    protected override void Awake()
    {
        base.Awake();
        highlightedMat ??= new Material(Shader.Find(BuiltinShaders.Highlight)!, "ButtonHighlight");
        grayScaleMat ??= new Material(Shader.Find(BuiltinShaders.Grey)!, "ButtonGrayScale");
        if (_targetImgs is not { Length: > 0 }) _targetImgs = GetComponentsInChildren<Image>(true);
        _text ??= GetComponentInChildren<Text>(true);
        // Captured before any grey is written, because later tints are computed from this colour.
        if (_text != null) _textInitColor = _text.Color;
        // Stands for a finished blend, so with the default time the first press starts at 0.06 -
        // 0.06 = 0. A button that wakes grey keeps this value, so its first fade back starts at 0
        // without the hold.
        _passedTransitionTime = _transitionTime;
        if (Interactable || grayScaleMat == null) return;
        SetMat(grayScaleMat);
        SetGrayScalePercentage(1);
        _state = State.GrayScaled;
    }

    protected override void DoStateTransition(SelectionState state)
    {
        base.DoStateTransition(state);
        switch (state)
        {
            case SelectionState.Normal or SelectionState.Highlighted or SelectionState.Selected:
                // The check matters because UnLight itself only refuses Normal and
                // Highlighted2Normal; called on a grey button it would start a highlight fade.
                if (TestState(State.Highlighted, State.Normal2Highlighted)) UnLight();
                else if (TestState(State.GrayScaled, State.Normal2GrayScaled)) UnGrayScale();
                break;
            case SelectionState.Pressed: Light(); break;
            case SelectionState.Disabled: GrayScale(); break;
        }
    }

    public void Light()
    {
        if (!TestState(State.Highlighted, State.Normal2Highlighted)) SetState(State.Normal2Highlighted);
    }

    public void UnLight()
    {
        if (!TestState(State.Normal, State.Highlighted2Normal)) SetState(State.Highlighted2Normal);
    }

    public void GrayScale()
    {
        if (!TestState(State.GrayScaled, State.Normal2GrayScaled)) SetState(State.Normal2GrayScaled);
    }

    public void UnGrayScale()
    {
        if (!TestState(State.Normal, State.GrayScaled2Normal)) SetState(State.GrayScaled2Normal);
    }

    public bool TestState(params State[] states) => Array.IndexOf(states, _state) >= 0;

    public void SetState(State s)
    {
        if (s == _state) return;
        _preState = _state;
        _state = s;
        // Highlighted and GrayScaled need no case here, since Arrive enters them with the material
        // already on the images.
        switch (s)
        {
            case State.Normal:
                SetMat(null);
                break;
            case State.Normal2Highlighted or State.Highlighted2Normal:
                // Released 0.02 s into the rise, the clock becomes 0.06 - 0.02 = 0.04 and the fall
                // reads 1 - 0.04 / 0.06 = 0.33, the value the rise had reached.
                _passedTransitionTime = _transitionTime - _passedTransitionTime;
                SetMat(highlightedMat);
                break;
            case State.Normal2GrayScaled or State.GrayScaled2Normal:
                _passedTransitionTime = _transitionTime - _passedTransitionTime;
                if (grayScaleMat != null) SetMat(grayScaleMat);
                break;
        }
    }

    /// <summary>Gives every target image the material, or its own default one for none.</summary>
    public void SetMat(Material? mat)
    {
        if (_targetImgs == null) return;
        foreach (var image in _targetImgs)
            if (image != null) image.Material = mat;
    }

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves the running blend on by a frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Advance(double deltaTime)
    {
        switch (_state)
        {
            case State.Normal2Highlighted:
                if (Step(deltaTime, _transitionTime, rising: true, SetHighlightPercentage)) Arrive(State.Highlighted, _transitionTime);
                break;
            case State.Highlighted2Normal:
                if (Step(deltaTime, _transitionTime, rising: false, SetHighlightPercentage)) Leave(_transitionTime);
                break;
            case State.Normal2GrayScaled:
                if (Step(deltaTime, _transitionTimeGrayScale, rising: true, SetGrayScalePercentage)) Arrive(State.GrayScaled, _transitionTimeGrayScale);
                break;
            case State.GrayScaled2Normal:
                if (Step(deltaTime, _transitionTimeGrayScale, rising: false, SetGrayScalePercentage)) Leave(_transitionTimeGrayScale);
                break;
        }
    }

    /// <summary>Counts a frame and writes the blend; true once the blend has run its length.</summary>
    bool Step(double deltaTime, double length, bool rising, Action<float> write)
    {
        _passedTransitionTime += deltaTime;
        double share = _passedTransitionTime / length;
        write((float)(rising ? share : 1 - share));
        // Summed frame times can land a rounding error short of the length; the tolerance keeps
        // that from costing another frame.
        return _passedTransitionTime >= length - Tolerance;
    }

    void Arrive(State reached, double length)
    {
        // Drops the overshoot of the last frame: a clock left at 0.07 would make the next
        // highlight blend start at -0.01 instead of 0.
        _passedTransitionTime = length;
        _preState = _state;
        _state = reached;
    }

    void Leave(double length)
    {
        _passedTransitionTime = length;
        // Goes through SetState, unlike Arrive, because the blend material has to come off the
        // images.
        SetState(State.Normal);
    }

    /// <summary>
    /// The clamp is needed because the share passes 1 when a frame overshoots and is negative while
    /// the clock is below 0.
    /// </summary>
    public void SetHighlightPercentage(float percentage) => highlightedMat?.SetFloat(HighLightButton.BlendProperty, Math.Clamp(percentage, 0f, 1f));

    public void SetGrayScalePercentage(float percentage)
    {
        float p = Math.Clamp(percentage, 0f, 1f);
        // Tinting from the initial colour keeps repeated calls from adding up, and 0 gives that
        // colour back.
        if (_text != null) _text.Color = GrayScaleColor(_textInitColor, p);
        grayScaleMat?.SetFloat(HighLightButton.BlendProperty, p);
    }

    /// <summary>The colour blended towards its own grey (0.3 r + 0.59 g + 0.11 b) by the percentage; alpha stays.</summary>
    public static Color GrayScaleColor(Color color, float percentage)
    {
        // Pure red has a grey of 0.3, so at 0.5 it becomes (0.65, 0.15, 0.15).
        float grey = 0.3f * color.R + 0.59f * color.G + 0.11f * color.B;
        return new Color(color.R + (grey - color.R) * percentage, color.G + (grey - color.G) * percentage, color.B + (grey - color.B) * percentage, color.A);
    }
}
