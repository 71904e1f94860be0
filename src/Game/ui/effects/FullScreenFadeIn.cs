using Platform;
using Platform.Animation;
using Platform.Rendering;
using Platform.UI.Widgets;
using QDRuna.App;

namespace QDRuna;

/// <summary>
/// A full-screen image that opens the first scene after the launch scene: its alpha follows <see cref="_curve"/> for
/// <see cref="changeTime"/> seconds, then it goes. In a scene entered any other way it goes at once.
/// </summary>
public sealed class FullScreenFadeIn : Behaviour
{
    public Image? _image;
    public AnimationCurve _curve = new();
    public float changeTime = 0.8f;
    public float passedTime;
    public Color _initColor;

    double _passed;

    protected override void Awake()
    {
        if (!GameManager.IsInstantiated || GameManager.Instance?.LastSceneType != SceneType.LauncherScene)
        {
            Destroy(GameObject);
            return;
        }
        _image = GetComponent<Image>();
        _initColor = _image?.Color ?? Color.White;
    }

    protected override void Update()
    {
        _passed += Time.DeltaTimeAsDouble;
        passedTime = (float)_passed;
        if (_image != null) _image.Color = _initColor with { A = _curve.Evaluate(passedTime) };
        if (_passed + 1e-6 >= changeTime) Destroy(GameObject);
    }
}
