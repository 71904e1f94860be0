/*
 * Moves one icon from a counter in the top bar to a target and reports its landing. Awake finds
 * the content and control points and hides the content; Fly then places it, shows it and runs the
 * flight, with a separate fade on its image. The callback runs at landing, before the icon hides,
 * and the payment code waits for it to close the overlay.
 */
using System.Numerics;
using Platform;
using Platform.UI.Widgets;
using QDRuna.Actions;

namespace QDRuna.Home;

/// <summary>
/// One flying icon: from the top bar's star or coin counter along a cubic Bezier through two control points to
/// the target over 1.1 s, shrinking a little and fading in; the landed icon stays 0.3 s before it hides.
/// </summary>
public sealed class MapUiTaskFlyStar : Behaviour
{
    public const float FlightSeconds = 1.1f;
    public const string StarOrigin = "flyFromStar", CoinOrigin = "flyFromCoin";

    public Vector2 _startScale = new(50, 50);
    public Vector2 _endScale = new(49.5f, 49.5f);
    public Transform? bezierCtlPoint1, bezierCtlPoint2;
    public Transform? _content;

    protected override void Awake()
    {
        var named = GetComponentsInChildren<Transform>(true);
        _content ??= named.FirstOrDefault(t => t.GameObject.Name == "Content");
        bezierCtlPoint1 ??= named.FirstOrDefault(t => t.GameObject.Name == "ctl1");
        bezierCtlPoint2 ??= named.FirstOrDefault(t => t.GameObject.Name == "ctl2");
        _content?.GameObject.SetActive(false);
    }

    public void Fly(float delay, Vector3 targetPos, MapUiTaskFlyStars.PropType type, Action? over)
    {
        // The callback must run even with nothing to fly, or the payment would never go on.
        if (_content == null)
        {
            over?.Invoke();
            return;
        }
        var content = _content.GameObject;
        var image = _content.GetComponentsInChildren<Image>(true).FirstOrDefault(i => i.GameObject.Name == "Image");
        GameObject.RunActions(new QDDelayTime(delay), new QDCallFunc(() =>
        {
            // Looked up after the delay, so it is the counter's place at take-off; if none is
            // found, the icon starts where it stands.
            _content.Position = Origin(type) ?? _content.Position;
            _content.LocalScale = new Vector3(_startScale.X, _startScale.Y, 1);
            content.SetActive(true);
            // The control points are local positions, so the world target is converted to match.
            var end = Transform.InverseTransformPoint(targetPos);
            if (image != null)
            {
                image.Color = image.Color with { A = 0.5f };
                // 1.02 + 0.08 = 1.1, so this fade ends together with the flight.
                image.GameObject.RunActions(new QDDelayTime(1.02f), new QDFadeTo(0.08f, 0.3f));
            }
            // With both control points missing the path is a straight line that slows down:
            // halfway through the time it has covered 7/8 of the way.
            var curve = new QDBezierConfig(bezierCtlPoint1?.LocalPosition ?? end, bezierCtlPoint2?.LocalPosition ?? end, end);
            content.RunActions(
                new QDSpawn(new QDBezierTo(FlightSeconds, curve), new QDScaleTo(0.6f, _endScale.X, _endScale.Y, 1), new QDFadeTo(0.06f, 1)),
                new QDCallFunc(() => over?.Invoke()),
                new QDDelayTime(0.3f),
                new QDCallFunc(() =>
                {
                    if (image != null) image.Color = image.Color with { A = 1 };
                    content.SetActive(false);
                }));
        }));
    }

    /// <summary>The top bar's icon of the kind, as laid out over the task list.</summary>
    Vector3? Origin(MapUiTaskFlyStars.PropType type)
    {
        var name = type == MapUiTaskFlyStars.PropType.Star ? StarOrigin : CoinOrigin;
        return MapUITask.Current?.GetComponentsInChildren<Transform>(true).FirstOrDefault(t => t.GameObject.Name == name)?.Position;
    }
}
