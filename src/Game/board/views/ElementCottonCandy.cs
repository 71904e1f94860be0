using Platform;
using Platform.Rendering;

namespace QDRuna.Board;

/// <summary>
/// The cotton candy's view: links drawn towards the neighbouring cotton candy, one per side, chosen by the
/// direction bits (up 2, down 4, left 8, right 16). A new link fades in over <see cref="showTime"/>; when the
/// cotton candy breaks, its links fade out over <see cref="hideTime"/>.
/// </summary>
public class ElementCottonCandy : Element
{
    public const int LinkUp = 2, LinkDown = 4, LinkLeft = 8, LinkRight = 16;
    static readonly int[] LinkBits = [LinkUp, LinkDown, LinkLeft, LinkRight];

    public float showTime = 0.2f;
    public float hideTime = 0.2f;

    SpriteRenderer?[] _linkList = [];
    readonly double[] _fadeLeft = new double[4];
    readonly bool[] _fadingIn = new bool[4];
    int _linkId;
    ElementModel? _setUpFor;

    /// <summary>The direction bits of the links shown.</summary>
    public int linkId => _linkId;

    /// <summary>Link <paramref name="index"/> (up, down, left, right): shown, and its opacity.</summary>
    public (bool shown, float alpha) Link(int index)
        => _linkList.Length > index && _linkList[index] is { } link ? (link.GameObject.ActiveSelf, link.Color.A) : (false, 0f);

    public override void UpdateView()
    {
        base.UpdateView();
        if (ReferenceEquals(_setUpFor, element)) return;
        _setUpFor = element;
        _linkList = [.. Enumerable.Range(0, 4).Select(i => Transform.Find("link" + i)?.GameObject.GetComponent<SpriteRenderer>())];
        foreach (var link in _linkList)
        {
            if (link == null) continue;
            link.Color = link.Color with { A = 0f };
            link.GameObject.SetActive(false);
        }
        Array.Clear(_fadeLeft);
        _linkId = 0;
    }

    /// <summary>Shows the links of the set bits: a link no longer wanted hides at once, a new one fades in.</summary>
    public void RefreshLink(int linkId)
    {
        if (linkId == _linkId) return;
        for (int i = 0; i < _linkList.Length; i++)
        {
            if (_linkList[i] is not { } link) continue;
            bool wanted = (linkId & LinkBits[i]) != 0;
            if (!wanted)
            {
                _fadeLeft[i] = 0;
                link.GameObject.SetActive(false);
            }
            else if (!link.GameObject.ActiveSelf) StartFade(i, link, true, showTime);
        }
        _linkId = linkId;
    }

    /// <summary>Every link fades out and then hides.</summary>
    public void HideLink()
    {
        for (int i = 0; i < _linkList.Length; i++)
            if (_linkList[i] is { } link && link.GameObject.ActiveSelf) StartFade(i, link, false, hideTime);
        _linkId = 0;
    }

    public override void ShowElimAnim()
    {
        HideLink();
        base.ShowElimAnim();
    }

    void StartFade(int index, SpriteRenderer link, bool fadeIn, float duration)
    {
        if (fadeIn)
        {
            link.Color = link.Color with { A = 0f };
            link.GameObject.SetActive(true);
        }
        _fadingIn[index] = fadeIn;
        _fadeLeft[index] = duration;
        if (duration <= 0) Fade(index, 0);
    }

    protected override void Update() => Step(Time.DeltaTimeAsDouble);

    /// <summary>Advances the fades by <paramref name="deltaTime"/> seconds.</summary>
    public void Step(double deltaTime)
    {
        for (int i = 0; i < _linkList.Length; i++)
            if (_fadeLeft[i] > 0) Fade(i, deltaTime);
    }

    void Fade(int index, double deltaTime)
    {
        if (_linkList[index] is not { } link) return;
        double duration = _fadingIn[index] ? showTime : hideTime;
        _fadeLeft[index] = Math.Max(0, _fadeLeft[index] - deltaTime);
        float left = duration > 0 ? (float)(_fadeLeft[index] / duration) : 0f;
        link.Color = link.Color with { A = _fadingIn[index] ? 1 - left : left };
        if (_fadeLeft[index] <= 0 && !_fadingIn[index]) link.GameObject.SetActive(false);
    }
}
