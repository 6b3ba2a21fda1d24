public partial class SimpleGridoMover
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngineMove
    {
        public int _nextGuid;
        public readonly Dictionary<int, Move> moveLibrary = new();
    }

    static PerEngineMove PerEngineMoveNow => HostLocal<PerEngineMove>.value;

    public delegate void PerformStepDelegate(Move move);

    /// <summary>One step of an older mover; every move stays findable by its guid for the life of the process.</summary>
    public sealed class Move
    {
        static ref int _nextGuid => ref PerEngineMoveNow._nextGuid;
        /// <summary>Every move ever made, by guid; never emptied.</summary>
        public static Dictionary<int, Move> moveLibrary => PerEngineMoveNow.moveLibrary;

        public readonly int guid;
        public int tier;
        public SimpleGridoMover? moveOwner;
        /// <summary>Guids of the moves that caused this one (the pushers' steps).</summary>
        public List<int> contributingMoves = new();
        public Vector2Int move;
        public bool gravity;
        public bool external;
        public bool canceled;

        public Move()
        {
            guid = _nextGuid++;
            moveLibrary[guid] = this;
        }

        /// <summary>True when the id names a move that was not canceled.</summary>
        public static bool TryGetMove(int id, out Move move)
        {
            if (moveLibrary.TryGetValue(id, out var m) && !m.canceled)
            {
                move = m;
                return true;
            }
            move = null!;
            return false;
        }
    }
}
