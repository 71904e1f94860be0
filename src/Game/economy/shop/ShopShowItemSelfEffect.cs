using System.Collections;
using Platform;
using Platform.Routines;
using Platform.Tweens;

namespace QDRuna.Economy;

/// <summary>Slides its own row in when enabled: the body shows after a wait and the row comes in from the right.</summary>
public sealed class ShopShowItemSelfEffect : Behaviour
{
    public float distanceTime = 0.2f;
    public float speedTime = 0.1f;
    public int distanceFrom = 2650;
    public Routine? ShowEff;

    protected override void OnEnable()
    {
        ShopShowItemEffect.Body(GameObject)?.SetActive(false);
        ShowEff = StartRoutine(Slide());
    }

    public void SetData(float distanceTime, float speedTime)
    {
        this.distanceTime = distanceTime;
        this.speedTime = speedTime;
    }

    IEnumerator Slide()
    {
        yield return new WaitForSeconds(distanceTime);
        ShopShowItemEffect.Body(GameObject)?.SetActive(true);
        Transform.TweenLocalMoveX(distanceFrom, speedTime).SetEase(Ease.InOutBack).From();
    }
}
