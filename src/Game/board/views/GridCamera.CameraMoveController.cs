using System.Numerics;
using QDRuna.Level;

namespace QDRuna.Board;

public sealed partial class GridCamera
{
    /// <summary>
    /// One move of the level camera: a path through two or more camera points, travelled with constant acceleration
    /// up to a cruising speed and the same deceleration to rest on the last point, after a head wait and before a
    /// one-update tail. A one-point segment is over from its set-up: the camera jumps onto the point.
    /// </summary>
    public sealed class CameraMoveController
    {
        public enum State
        {
            NotStarted = 0,
            HeadWaiting = 1,
            Moving = 2,
            TailWaing = 3,
            Over = 4,
        }

        /// <summary>One corner of the path: its point, where it stands in world units, the way to the next and the path length before it.</summary>
        public readonly record struct Node(GridCameraPointConfig pointConfig, Vector3 pos, Vector3 direction, double beginLength);

        public State state;
        /// <summary>Seconds still to wait before moving; 0 unless the owner sets it.</summary>
        public double headWaitTime;
        /// <summary>The tail lasts one update whatever this says.</summary>
        public double tailWaitTime;
        public readonly double a = 12;
        public readonly double maxSpeed = 10;
        /// <summary>The longest path travelled without cruising: maxSpeed² / a.</summary>
        public readonly double justEaseMaxLength = 100.0 / 12.0;
        public double length;
        public LinkedList<Node> nodes = new();
        public double curLength;
        public bool justEase;
        public double easeTime;
        public double passTime;
        public double totalTime;
        Vector3 _curPos;
        public LinkedListNode<Node>? curNode;
        public readonly bool immediatelyOver;
        public Action? overCallBack;

        public CameraMoveController(bool immediatelyOver) => this.immediatelyOver = immediatelyOver;

        public Vector3 curPos => _curPos;

        public void Init(GridCameraPointConfig[] points) => Init(new List<GridCameraPointConfig>(points));

        public void Init(List<GridCameraPointConfig> points)
        {
            length = curLength = easeTime = passTime = totalTime = 0;
            justEase = false;
            _curPos = Vector3.Zero;
            nodes = new LinkedList<Node>();
            curNode = null;
            if (points.Count == 0)
            {
                state = State.Over;
                return;
            }
            if (points.Count == 1)
            {
                curNode = nodes.AddLast(new Node(points[0], WorldOf(points[0]), Vector3.Zero, 0));
                _curPos = curNode.Value.pos;
                state = State.Over;
                return;
            }
            BuildPath(points);
            curNode = nodes.First;
            _curPos = curNode!.Value.pos;
            InitTiming();
            state = State.NotStarted;
        }

        void BuildPath(List<GridCameraPointConfig> points)
        {
            for (int i = 0; i + 1 < points.Count; i++)
            {
                var from = WorldOf(points[i]);
                var leg = WorldOf(points[i + 1]) - from;
                float legLength = leg.Length();
                // Two points at the same place give a leg without a way to go.
                var direction = legLength > 0 ? leg / legLength : Vector3.Zero;
                nodes.AddLast(new Node(points[i], from, direction, length));
                length += legLength;
            }
            var last = points[^1];
            nodes.AddLast(new Node(last, WorldOf(last), Vector3.Zero, length));
        }

        void InitTiming()
        {
            justEase = length <= justEaseMaxLength;
            if (justEase)
            {
                easeTime = 2 * Math.Sqrt(length / a);
                totalTime = easeTime;
            }
            else
            {
                easeTime = 2 * justEaseMaxLength / maxSpeed;
                totalTime = easeTime + (length - justEaseMaxLength) / maxSpeed;
            }
        }

        static Vector3 WorldOf(GridCameraPointConfig point) => new(point.posScaledWithBoard, 0);

        /// <summary>Advances the segment by one frame and answers where the camera stands.</summary>
        public Vector3 UpdatePos(float deltaTime)
        {
            switch (state)
            {
                case State.HeadWaiting:
                    headWaitTime -= deltaTime;
                    if (headWaitTime <= 0) state = State.Moving;
                    break;
                case State.Moving:
                    Move(deltaTime);
                    break;
                case State.TailWaing:
                    tailWaitTime -= deltaTime;
                    state = State.Over;
                    break;
            }
            return _curPos;
        }

        void Move(float deltaTime)
        {
            passTime += deltaTime;
            bool arrived = passTime >= totalTime;
            // Past the end time the formula would run back along the path; the camera has arrived.
            curLength = arrived ? length : Math.Clamp(DistanceAt(passTime), 0, length);
            AdvanceNodes();
            if (arrived)
            {
                state = State.TailWaing;
                _curPos = nodes.Last!.Value.pos;
                return;
            }
            var node = curNode!.Value;
            _curPos = node.pos + node.direction * (float)(curLength - node.beginLength);
        }

        /// <summary>The distance travelled after t seconds of moving.</summary>
        double DistanceAt(double t)
        {
            double T = totalTime, E = easeTime;
            if (justEase) return 2 * t < T ? a / 2 * t * t : length - a / 2 * (T - t) * (T - t);
            if (t < E / 2) return a / 2 * t * t;
            if (T - E / 2 > t) return justEaseMaxLength / 2 + (t - E / 2) * maxSpeed;
            return length - a / 2 * (T - t) * (T - t);
        }

        void AdvanceNodes()
        {
            while (curNode?.Next is { } next && next.Value.beginLength <= curLength)
            {
                curNode = next;
                RefreshCurCameraId();
            }
        }

        /// <summary>The grid's current camera target becomes the point at the far end of the leg being travelled.</summary>
        public void RefreshCurCameraId()
        {
            if (curNode?.Next is not { } next || curNode.Value.pointConfig.predefinedId < 1) return;
            if (LevelController.Current?.level?.currentGrid is { } grid) grid.cameraInfo.curCameraTarget = next.Value.pointConfig.predefinedId;
        }

        /// <summary>The point the segment ends on; none for a segment without points.</summary>
        public GridCameraPointConfig? GetEndPoint() => nodes.Last?.Value.pointConfig;

        public void Start() => state = immediatelyOver ? State.Over : State.HeadWaiting;

        public void ImmediatelyOver() => state = State.Over;

        public bool IsOver() => state == State.Over;

        public void OverNotification() => overCallBack?.Invoke();
    }
}
