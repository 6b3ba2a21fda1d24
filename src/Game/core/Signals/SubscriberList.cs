/// <summary>
/// The ordered handler list behind every signal. The list is never changed in place: each change builds a
/// new array and swaps it in, so a trigger that already took the array walks it undisturbed.
/// </summary>
public abstract class SubscriberList<TDelegate> where TDelegate : Delegate
{
    TDelegate[] subscribers = Array.Empty<TDelegate>();

    /// <summary>The list as it stands now; a trigger reads it once and walks that copy.</summary>
    protected TDelegate[] Current => Volatile.Read(ref subscribers);

    public int subscriberCount => Current.Length;

    /// <summary>Appends the handler; the same handler may stand in the list several times.</summary>
    public void Subscribe(TDelegate method)
    {
        if (method == null) return;
        while (true)
        {
            var old = Current;
            var next = new TDelegate[old.Length + 1];
            Array.Copy(old, next, old.Length);
            next[old.Length] = method;
            if (Interlocked.CompareExchange(ref subscribers, next, old) == old) return;
        }
    }

    /// <summary>Removes the most recently added entry equal to the handler (same receiver and method).</summary>
    public void Unsubscribe(TDelegate method)
    {
        if (method == null) return;
        while (true)
        {
            var old = Current;
            int i = Array.LastIndexOf(old, method);
            if (i < 0) return;
            var next = new TDelegate[old.Length - 1];
            Array.Copy(old, 0, next, 0, i);
            Array.Copy(old, i + 1, next, i, old.Length - i - 1);
            if (Interlocked.CompareExchange(ref subscribers, next, old) == old) return;
        }
    }

    public void UnsubscribeAll() => Interlocked.Exchange(ref subscribers, Array.Empty<TDelegate>());

    /// <summary>
    /// A failing handler ends the trigger: the handlers after it are skipped. The error is logged here
    /// rather than passed up, so one broken listener cannot take the frame down with it.
    /// </summary>
    protected static void ReportHandlerError(Exception e, TDelegate handler)
    {
        Log.Error($"Signal handler {handler.Method.DeclaringType?.Name}.{handler.Method.Name} failed; the rest of the trigger is skipped");
        Log.Exception(e, handler.Target as EngineObject);
    }
}
