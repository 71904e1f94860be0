using System.Globalization;
using System.Numerics;
using Platform;
using Platform.Animation;

namespace QDRuna.UI;

/// <summary>
/// Shows a non-negative whole number with one skeleton per digit, each digit a skin "0" to "9"; a number too long
/// shows all nines. The first digit is the skeleton set, or else the first skeleton below the number (a template
/// cannot point at one).
/// </summary>
public sealed class SpineNum : Behaviour
{
    const string OverflowSkin = "9";

    public SkeletonAnimation? _anim;
    public Vector3 _offset;
    public int _lengthMax;
    SkeletonAnimation?[] _anims = [];

    protected override void Awake()
    {
        _anim ??= GetComponentInChildren<SkeletonAnimation>(true);
        if (_anim == null)
        {
            QDDebug.LogError("[SpineNum]Awake: no digit skeleton set");
            return;
        }
        _anims = new SkeletonAnimation?[Math.Max(0, _lengthMax)];
        if (_anims.Length == 0) return;
        _anims[0] = _anim;
        for (int i = 1; i < _anims.Length; i++) _anims[i] = CopyDigit(_anim, i);
    }

    SkeletonAnimation? CopyDigit(SkeletonAnimation template, int place)
    {
        var copy = Instantiate(template.GameObject, Transform);
        copy.Transform.LocalPosition = _offset * place;
        copy.Transform.LocalScale = template.Transform.LocalScale;
        copy.Transform.LocalRotation = template.Transform.LocalRotation;
        return copy.GetComponent<SkeletonAnimation>();
    }

    public IReadOnlyList<SkeletonAnimation?> Digits => _anims;

    public void SetValue(int value)
    {
        if (value < 0) return;
        for (int i = _anims.Length - 1; i >= 0; i--)
        {
            _anims[i]?.SetSkin((value % 10).ToString(CultureInfo.InvariantCulture));
            value /= 10;
        }
        if (value <= 0) return;
        foreach (var digit in _anims) digit?.SetSkin(OverflowSkin);
    }
}
