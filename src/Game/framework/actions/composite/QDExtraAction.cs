using Platform;

namespace QDRuna.Actions;

/// <summary>The empty second part of a one-action sequence or spawn. Its state ignores steps and updates, so alone it never finishes.</summary>
public class QDExtraAction : QDFiniteTimeAction
{
    public QDExtraAction() { }

    public override QDFiniteTimeActionState StartAction(GameObject target) => new QDExtraActionState(this, target);

    public override QDFiniteTimeAction Reverse() => new QDExtraAction();

    public class QDExtraActionState : QDFiniteTimeActionState
    {
        public QDExtraActionState(QDExtraAction action, GameObject target) : base(action, target) { }

        internal override bool BeginAgain()
        {
            BeginTimeAgain();
            return true;
        }

        // An extra action stands in for a missing part: it has nothing to apply.
        public override void Step(double dt) { }

        public override void Update(float time) { }
    }
}
