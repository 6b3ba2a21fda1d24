public partial class UndoMan
{
    /// <summary>A robot component with state of its own besides its position, kept in every snapshot.</summary>
    public interface IUndoMan
    {
        /// <summary>A new payload describing the component's present state.</summary>
        SerializableUndoStateBase GetUndoState();

        void SetUndoState(SerializableUndoStateBase undoState);
    }

    /// <summary>The state one undo-aware component keeps in a snapshot.</summary>
    [Serializable]
    public abstract class SerializableUndoStateBase
    {
        /// <summary>True when this payload describes the same state as the earlier one; each payload compares all its fields.</summary>
        public abstract bool IsSameAs(SerializableUndoStateBase prevUndoableCompoValue);
    }
}
