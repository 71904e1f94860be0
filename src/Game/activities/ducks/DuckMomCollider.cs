using Platform;
using Platform.Physics;

namespace QDRuna.Activities;

/// <summary>A trigger of the duck mother that tells her of whatever enters it.</summary>
public sealed class DuckMomCollider : Behaviour, ITriggerHandler
{
    public DuckMomAnimal? duckMomAnim;

    protected override void Awake() => duckMomAnim ??= GetComponentInParent<DuckMomAnimal>();

    public void OnTriggerEnter(Collider other) => duckMomAnim?.OnTriggerEnter(other);
}
