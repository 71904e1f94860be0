namespace QDRuna.Board;

/// <summary>The settings of the firework candle with the effects of its two burnt stages.</summary>
public sealed class ElementViewCandle : ElementViewBase
{
    public Platform.GameObject? elimEffect1;
    public Platform.GameObject? elimEffect2;

    protected override void OnEnable()
    {
        elimEffect1?.SetActive(false);
        elimEffect2?.SetActive(false);
    }

    /// <summary>A hit down to 2 lights the first stage, down to 1 the second; lit stages stay until the candle is reused.</summary>
    public override void OnHpChange(int lastHp, int hp)
    {
        if (hp >= lastHp) return;
        if (hp == 2) elimEffect1?.SetActive(true);
        else if (hp == 1) elimEffect2?.SetActive(true);
    }
}
