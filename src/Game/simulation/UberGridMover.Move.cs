public partial class UberGridMover
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngineMove
    {
        public int lastId;
        public readonly Dictionary<int, Move> idToMoves = new();
    }

    static PerEngineMove PerEngineMoveNow => HostLocal<PerEngineMove>.value;

    /// <summary>
    /// One step of a robot. A step with <see cref="externalSources"/> present (even empty) is a push;
    /// without it, the robot's own step. Lists hold references to the same object.
    /// </summary>
    public sealed class Move
    {
        public static ref int lastId => ref PerEngineMoveNow.lastId;
        // Ids of the moves made since the last simulation ended; emptied as each one ends, so the map never
        // outgrows one move. Pushes keep references to their source steps instead of relying on it.
        static Dictionary<int, Move> idToMoves => PerEngineMoveNow.idToMoves;

        public int id;
        public int tier;
        public Vector2Int move;
        public bool reverted;
        /// <summary>For a push: the tilemap cells where pusher and pushed overlapped.</summary>
        public List<Vector3Int>? externalOverlapPositions;
        /// <summary>For a push: the pushing movers; absent for own steps.</summary>
        public List<UberGridMover>? externalSources;
        /// <summary>For a push: the ids of the pushers' steps that caused it.</summary>
        public List<int>? externalSourceMoveId;
        /// <summary>For a push: the pushers' steps themselves, index for index with <see cref="externalSourceMoveId"/>.</summary>
        public List<Move>? externalSourceMoves;

        public Move()
        {
            id = NextId();
            idToMoves[id] = this;
        }

        public bool isPush => externalSources != null;

        public static int NextId() => lastId++;

        public static Move? GetMove(int moveId) => idToMoves.TryGetValue(moveId, out var m) ? m : null;

        public static void ClearHistory() => idToMoves.Clear();

        public static int historyCount => idToMoves.Count;

        /// <summary>A push caused by one step of one pusher.</summary>
        public static Move Push(UberGridMover source, Move sourceMove, Vector2Int move, int tier, List<Vector3Int> cells) => new()
        {
            move = move,
            tier = tier,
            externalSources = new List<UberGridMover>(1) { source },
            externalSourceMoveId = new List<int>(1) { sourceMove.id },
            externalSourceMoves = new List<Move>(1) { sourceMove },
            externalOverlapPositions = cells,
        };

        /// <summary>True when the pusher has this robot among its sources.</summary>
        public bool HasSource(UberGridMover m)
        {
            if (externalSources == null) return false;
            for (int i = 0; i < externalSources.Count; i++)
                if (ReferenceEquals(externalSources[i], m)) return true;
            return false;
        }

        /// <summary>Every source step is reverted; a push without sources counts as dependent too.</summary>
        public bool AllSourcesReverted()
        {
            if (externalSourceMoves == null) return true;
            for (int i = 0; i < externalSourceMoves.Count; i++)
                if (!externalSourceMoves[i].reverted) return false;
            return true;
        }

        public override string ToString() => $"Move {id} {move} tier {tier}{(reverted ? " reverted" : "")}{(isPush ? " push" : "")}";
    }
}
