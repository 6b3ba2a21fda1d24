using System.Text;

public partial class UndoMan
{
    /// <summary>One snapshot: every grid mover found in the scene, in the order the lookup returned them.</summary>
    public sealed class UndoState
    {
        /// <summary>Two positions closer than this (squared distance) are the same.</summary>
        public const float SamePositionSqr = 1e-10f;

        public readonly List<RobotState> robotStates = new();

        // Lists a snapshot is gathered through, kept per engine: a snapshot is taken on every move.
        sealed class Gather
        {
            public readonly List<GridMoverBase> movers = new();
            public readonly List<IUndoMan> undoables = new();
            public int showRequests;
        }

        static Gather Scratch => HostLocal<Gather>.value;
        bool _debugShowState;

        /// <summary>Set by hand to have the next frame log this snapshot's positions once.</summary>
        public bool debugShowState
        {
            get => _debugShowState;
            set
            {
                if (value == _debugShowState) return;
                _debugShowState = value;
                Scratch.showRequests += value ? 1 : -1;
            }
        }

        /// <summary>Snapshots waiting to be logged: the history is looked through only while there are some.</summary>
        internal static int showRequests => Scratch.showRequests;

        /// <summary>The present layout of every grid mover on an active object.</summary>
        public static UndoState FromCurrentState()
        {
            var state = new UndoState();
            var scene = Scene.active;
            if (scene == null) return state;
            var movers = Scratch.movers;
            scene.FindObjectsOfType(movers, false);
            state.robotStates.Capacity = movers.Count;
            foreach (var mover in movers) state.robotStates.Add(RobotState.From(mover));
            movers.Clear();
            return state;
        }

        /// <summary>
        /// Compared entry by entry by index. Robots only one of the two snapshots holds make no difference.
        /// </summary>
        public bool IsDifferent(UndoState prevState)
        {
            for (int i = 0; i < robotStates.Count; i++)
            {
                if (i >= prevState.robotStates.Count) continue;
                if (robotStates[i].IsDifferent(prevState.robotStates[i])) return true;
            }
            return false;
        }

        internal void LogPositions(Component context)
        {
            var sb = new StringBuilder("[UndoMan] Undo state:");
            foreach (var r in robotStates)
            {
                sb.Append('\n').Append(r.robot.IsAlive() ? r.robot.name : "(missing)").Append(':');
                foreach (var p in r.colPos) sb.Append(" (").Append(p.x).Append(", ").Append(p.y).Append(')');
            }
            Log.Info(sb.ToString(), context);
        }

        /// <summary>One mover in a snapshot: its colliders' world positions and its undo-aware components' state.</summary>
        public sealed class RobotState
        {
            public GridMoverBase robot = null!;
            /// <summary>World position of each collider, in the order of the mover's colliders.</summary>
            public readonly List<Vector3> colPos = new();
            /// <summary>One payload per component of the robot's object that keeps undo state of its own.</summary>
            public readonly Dictionary<Component, SerializableUndoStateBase> otherRobotUndoStates = new(ReferenceEqualityComparer.Instance);

            public static RobotState From(GridMoverBase mover)
            {
                var rs = new RobotState { robot = mover };
                var cols = mover.cols;
                rs.colPos.Capacity = cols.Length;
                foreach (var c in cols)
                    rs.colPos.Add(c.IsAlive() ? c.transform.position : Vector3.zero);
                var undoables = Scratch.undoables;
                mover.gameObject.GetComponents(undoables);
                foreach (var undoable in undoables)
                {
                    if (undoable is not Component component) continue;
                    var payload = undoable.GetUndoState();
                    if (payload != null) rs.otherRobotUndoStates[component] = payload;
                }
                undoables.Clear();
                return rs;
            }

            public bool IsDifferent(RobotState prevState)
            {
                // Pairing is by index: entries of two different movers count as no change.
                if (!ReferenceEquals(robot, prevState.robot)) return false;
                int n = Math.Min(colPos.Count, prevState.colPos.Count);
                for (int i = 0; i < n; i++)
                {
                    var d = colPos[i] - prevState.colPos[i];
                    if (d.x * d.x + d.y * d.y + d.z * d.z >= SamePositionSqr) return true;
                }
                foreach (var (component, payload) in otherRobotUndoStates)
                {
                    if (!prevState.otherRobotUndoStates.TryGetValue(component, out var prev)) continue;
                    if (!payload.IsSameAs(prev)) return true;
                }
                return false;
            }
        }
    }
}
