/*
 * Turns a button's selection changes into a timed blend written to its highlight materials.
 * DoStateTransition calls Light or UnLight, which start a blend through SetState if the current
 * state allows it. Update then feeds each frame's time to Advance, which writes the blend value
 * and settles the state at the end. Awake must run first, since it finds the targets and sets the
 * elapsed time that the first press mirrors.
 */
using Platform;
using Platform.Rendering;
using Platform.UI.Widgets;

namespace QDRuna.UI;

/// <summary>
/// A button that blends its highlight material in while pressed (0.06 s) and out again once released; a blend
/// reversed midway continues from the mirrored point.
/// </summary>
public class HighLightButton : Button
{
    public enum State { Normal = 0, Highlighted = 1, Normal2Highlighted = 2, Highlighted2Normal = 3, NoImageFound = 4 }

    public const string BlendProperty = "_AdjustPercentage";
    const double Tolerance = 1e-9;

    public Material? highlightedMat;
    public Material? highLightedMatSpine;
    public Image? _targetImg;
    public SkeletonGraphic? _targetSpine;
    public double _transitionTime = 0.06;
    /// <summary>
    /// Seconds spent in the running blend; at rest it equals _transitionTime, so that mirroring it
    /// starts the next blend at 0.
    /// </summary>
    double _passedTransitionTime;
    State _state = State.Normal;

    public State CurrState => _state;

    public double PassedTransitionTime => _passedTransitionTime;

    /// <summary>The blend last written to the highlight material.</summary>
    public float Blend => highlightedMat?.GetFloat(BlendProperty) ?? 0;

    protected override void Awake()
    {
        base.Awake();
        highlightedMat ??= new Material(Shader.Find(BuiltinShaders.Highlight)!, "ButtonHighlight");
        InitTargetImage();
        InitTargetSpine();
        _passedTransitionTime = _transitionTime;
    }

    public void InitTargetImage() => _targetImg ??= GetComponent<Image>() ?? GetComponentInChildren<Image>(true);

    public void InitTargetSpine() => _targetSpine ??= GetComponent<SkeletonGraphic>() ?? GetComponentInChildren<SkeletonGraphic>(true);

    protected override void DoStateTransition(SelectionState state)
    {
        if (state == SelectionState.Pressed) Light();
        else if (state == SelectionState.Highlighted) UnLight();
    }

    public void Light()
    {
        // A press while already lit or lighting is ignored, so the running blend isn't mirrored
        // again.
        if (TestState(State.Normal, State.Highlighted2Normal)) SetState(State.Normal2Highlighted);
    }

    public void UnLight()
    {
        if (TestState(State.Highlighted, State.Normal2Highlighted)) SetState(State.Highlighted2Normal);
    }

    public bool TestState(params State[] states) => Array.IndexOf(states, _state) >= 0;

    public void SetState(State s)
    {
        if (s == _state) return;
        _state = s;
        switch (s)
        {
            case State.Highlighted2Normal:
                // Keeps the blend value continuous on a reversal: released 0.02 s into a 0.06 s
                // fade-in, the blend is 1/3; the time becomes 0.04, and 1 - 0.04 / 0.06 is again
                // 1/3.
                _passedTransitionTime = _transitionTime - _passedTransitionTime;
                break;
            case State.Normal2Highlighted:
                _passedTransitionTime = _transitionTime - _passedTransitionTime;
                if (_targetImg != null) _targetImg.Material = highlightedMat;
                // Without a spine highlight material the skeleton keeps the material it has.
                if (_targetSpine != null && highLightedMatSpine != null) _targetSpine.Material = highLightedMatSpine;
                break;
            case State.Normal:
                if (_targetImg != null) _targetImg.Material = null;
                if (_targetSpine != null) _targetSpine.Material = null;
                break;
        }
    }

    protected override void Update() => Advance(Time.DeltaTime);

    /// <summary>Moves the running blend on by a frame of <paramref name="deltaTime"/> seconds.</summary>
    public void Advance(double deltaTime)
    {
        if (_state == State.Normal2Highlighted)
        {
            _passedTransitionTime += deltaTime;
            SetHighlightPercentage((float)(_passedTransitionTime / _transitionTime));
            // The tolerance lets a sum of frame times that rounding left just short of the full
            // time end the blend now, not a frame later.
            if (_passedTransitionTime < _transitionTime - Tolerance) return;
            _passedTransitionTime = _transitionTime;
            _state = State.Highlighted;
        }
        else if (_state == State.Highlighted2Normal)
        {
            _passedTransitionTime += deltaTime;
            SetHighlightPercentage((float)(1 - _passedTransitionTime / _transitionTime));
            if (_passedTransitionTime < _transitionTime - Tolerance) return;
            _passedTransitionTime = _transitionTime;
            // Goes through SetState because entering Normal also takes the highlight materials off
            // the targets.
            SetState(State.Normal);
        }
    }

    public void SetHighlightPercentage(float percentage)
    {
        // The last frame usually overshoots: 0.07 s of 0.06 s gives about 1.17, written as 1.
        float p = Math.Clamp(percentage, 0f, 1f);
        highlightedMat?.SetFloat(BlendProperty, p);
        highLightedMatSpine?.SetFloat(BlendProperty, p);
    }
}
