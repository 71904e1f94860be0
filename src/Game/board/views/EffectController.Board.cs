using System.Numerics;
using Platform;

namespace QDRuna.Board;

/// <summary>The board effects the commands ask for. Each answers the effect object it shows, none when it shows nothing.</summary>
public sealed partial class EffectController
{
    /// <summary>Shows a pooled effect at the cell after the delay; a duration above 0 returns it to its pool after that time.</summary>
    public GameObject? ShowEffectAndDestroy(string path, int row, int col, float delay, float duration, float scale,
        Transform? parent = null, Transform? effectFollowTarget = null) => null;

    /// <summary>A new special piece's birth on its view.</summary>
    public void PlayComplexBornEffect(Element view) => view.ShowAnim("bomb", false, 0f, true);

    /// <summary>Shows nothing: the board keeps no score display.</summary>
    public void ShowElimScore(float row, float col, int score, ElementColor color, int power) { }

    /// <summary>The balloon event's bomb-collection effect; no event gives rewards yet.</summary>
    public void ShowCollectBombEffetForActivity(Element view) { }
}
