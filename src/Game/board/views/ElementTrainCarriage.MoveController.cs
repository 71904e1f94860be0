using System.Numerics;

namespace QDRuna.Board;

public partial class ElementTrainCarriage
{
    /// <summary>
    /// The motion of one carriage along the cells recorded for it in a roll: a fixed acceleration up to the top speed,
    /// cruising, and braking to the last cell; while the train drives into its station it speeds up without braking.
    /// </summary>
    public sealed class MoveController
    {
        public enum MoveState { Moving = 0, Over = 1 }

        /// <summary>One cell of the path, with the directions the track enters and leaves it by.</summary>
        public sealed class Node
        {
            public bool halfPassed;
            public CellModel? cell;
            public Vector3 inDirection;
            public Vector3 outDirection;
            public Element? nextElementOnTrack;
            public Vector3 pos;
            public float beginLength;

            /// <summary>The direction inside the cell: straight on, or the diagonal of a turn.</summary>
            public Vector3 curDirection => inDirection == outDirection ? inDirection : inDirection + outDirection;
        }

        /// <summary>Acceleration and braking, in cells per second squared.</summary>
        public const float a = 6f;
        const float MaxFrameTime = 0.05f;
        const float StationExtraLength = 0.24f;

        static float _maxSpeed = 2f;
        static float _justEaseMaxLength = _maxSpeed * _maxSpeed / a;

        /// <summary>The top speed of every carriage, in cells per second; the toy train sets it before each roll.</summary>
        public static float maxSpeed
        {
            get => _maxSpeed;
            set
            {
                _maxSpeed = value;
                _justEaseMaxLength = value * value / a;
            }
        }

        /// <summary>The distance that accelerating to the top speed and braking from it cover together.</summary>
        public static float justEaseMaxLength => _justEaseMaxLength;

        public readonly ElementTrainCarriage carriage;
        public MoveState state = MoveState.Over;
        public float length;
        public LinkedList<Node> nodes = new();
        public float curLength;
        public double easeTime;
        public double passTime;
        public double totalTime;
        public LinkedListNode<Node>? curNode;
        public float lastSpeedWin;
        Vector3 _curPos;

        public MoveController(ElementTrainCarriage carriage)
        {
            this.carriage = carriage;
            _justEaseMaxLength = _maxSpeed * _maxSpeed / a;
        }

        public Vector3 curPos => _curPos;

        public void Init(IReadOnlyList<Node> path)
        {
            length = 0;
            curLength = 0;
            easeTime = passTime = totalTime = 0;
            _curPos = Vector3.Zero;
            nodes = new LinkedList<Node>();
            curNode = null;
            if (path.Count == 0)
            {
                state = MoveState.Over;
                return;
            }
            foreach (var node in path) nodes.AddLast(node);
            curNode = nodes.First;
            _curPos = curNode!.Value.pos;
            if (path.Count == 1)
            {
                state = MoveState.Over;
                return;
            }
            length = path.Count - 1;
            if (carriage._state == State.InStation && carriage.toyTrain?.station?.element?.subType == 4) length += StationExtraLength;
            carriage.UpdateAniDirectionAndFlip(curNode.Value);
            float d = justEaseMaxLength;
            easeTime = 2.0 * d / maxSpeed;
            totalTime = easeTime + (length - d) / maxSpeed;
        }

        public void UpdateMoving(float dt)
        {
            dt = Math.Min(dt, MaxFrameTime);
            passTime += dt;
            double t = passTime, T = totalTime, E = easeTime;
            float L = length, v = maxSpeed, D = justEaseMaxLength;
            var train = carriage.toyTrain;
            if (carriage.trainModel?.win == true)
            {
                if (carriage.isHead) train?.SetMovingSoundVolume((float)(t / 0.4));
                lastSpeedWin += a * dt;
                if (carriage._state != State.InStation) lastSpeedWin = Math.Min(lastSpeedWin, v);
                curLength += lastSpeedWin * dt;
            }
            else if (t < E / 2)
            {
                curLength = (float)(a * t * t / 2);
                if (carriage.isHead) train?.SetMovingSoundVolume((float)(2 * t / E));
            }
            else if (t >= T - E / 2)
            {
                curLength = (float)(L - a * (T - t) * (T - t) / 2);
                if (carriage.isTail) train?.SetMovingSoundVolume((float)(1 - 2 * (t - (T - E / 2)) / E));
            }
            else curLength = (float)(D / 2 + v * (t - E / 2));

            curLength = Math.Min(curLength, L);
            RefreshCurNode();
            var node = curNode!.Value;
            if (t >= T || curLength >= L)
            {
                state = MoveState.Over;
                _curPos = nodes.Last!.Value.pos;
            }
            else _curPos = node.pos + node.outDirection * (curLength - node.beginLength);
            carriage.Transform.LocalPosition = _curPos with { Z = carriage.Transform.LocalPosition.Z };

            float d = curLength - node.beginLength;
            if (carriage._state != State.InStation) carriage.ScalePushedPieces(node, d);
            else carriage.DriveIntoStation(node, d);
            if (d >= 0.5f && !node.halfPassed && curNode.Next != null)
            {
                node.halfPassed = true;
                carriage.UpdateAniDirectionAndFlip(curNode.Next.Value);
                carriage.SetAnimationMoving1();
            }
            carriage.UpdateCurAnimationPercentage(2f * (d % 0.5f));
        }

        void RefreshCurNode()
        {
            while (curNode!.Next is { } next && curLength >= next.Value.beginLength)
            {
                curNode = next;
                carriage.UpdateAniDirectionAndFlip(next.Value);
                carriage.SetAnimationMoving();
            }
        }
    }
}
