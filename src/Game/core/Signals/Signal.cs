// Handlers are delegates: two are equal when receiver and method are the same, so a freshly built
// handler for the same method unsubscribes an earlier one.

public delegate void Subscriber();
public delegate void Subscriber<T0>(T0 arg0);
public delegate void Subscriber<T0, T1>(T0 arg0, T1 arg1);
public delegate void Subscriber<T0, T1, T2>(T0 arg0, T1 arg1, T2 arg2);
public delegate void Subscriber<T0, T1, T2, T3>(T0 arg0, T1 arg1, T2 arg2, T3 arg3);
public delegate void Subscriber<T0, T1, T2, T3, T4>(T0 arg0, T1 arg1, T2 arg2, T3 arg3, T4 arg4);

/// <summary>A multicast event carrying no value.</summary>
public sealed class Signal : SubscriberList<Subscriber>
{
    /// <summary>Calls the handlers subscribed when the call began, in subscription order; allocates nothing.</summary>
    public void Trigger()
    {
        var list = Current;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](); }
            catch (Exception e) { ReportHandlerError(e, list[i]); return; }
        }
    }
}

/// <summary>A multicast event carrying one value.</summary>
public sealed class Signal<T0> : SubscriberList<Subscriber<T0>>
{
    /// <summary>Calls the handlers subscribed when the call began, in subscription order; allocates nothing.</summary>
    public void Trigger(T0 arg0)
    {
        var list = Current;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](arg0); }
            catch (Exception e) { ReportHandlerError(e, list[i]); return; }
        }
    }
}

/// <summary>A multicast event carrying two values.</summary>
public sealed class Signal<T0, T1> : SubscriberList<Subscriber<T0, T1>>
{
    /// <summary>Calls the handlers subscribed when the call began, in subscription order; allocates nothing.</summary>
    public void Trigger(T0 arg0, T1 arg1)
    {
        var list = Current;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](arg0, arg1); }
            catch (Exception e) { ReportHandlerError(e, list[i]); return; }
        }
    }
}

/// <summary>A multicast event carrying three values.</summary>
public sealed class Signal<T0, T1, T2> : SubscriberList<Subscriber<T0, T1, T2>>
{
    /// <summary>Calls the handlers subscribed when the call began, in subscription order; allocates nothing.</summary>
    public void Trigger(T0 arg0, T1 arg1, T2 arg2)
    {
        var list = Current;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](arg0, arg1, arg2); }
            catch (Exception e) { ReportHandlerError(e, list[i]); return; }
        }
    }
}

/// <summary>A multicast event carrying four values.</summary>
public sealed class Signal<T0, T1, T2, T3> : SubscriberList<Subscriber<T0, T1, T2, T3>>
{
    /// <summary>Calls the handlers subscribed when the call began, in subscription order; allocates nothing.</summary>
    public void Trigger(T0 arg0, T1 arg1, T2 arg2, T3 arg3)
    {
        var list = Current;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](arg0, arg1, arg2, arg3); }
            catch (Exception e) { ReportHandlerError(e, list[i]); return; }
        }
    }
}

/// <summary>A multicast event carrying five values.</summary>
public sealed class Signal<T0, T1, T2, T3, T4> : SubscriberList<Subscriber<T0, T1, T2, T3, T4>>
{
    /// <summary>Calls the handlers subscribed when the call began, in subscription order; allocates nothing.</summary>
    public void Trigger(T0 arg0, T1 arg1, T2 arg2, T3 arg3, T4 arg4)
    {
        var list = Current;
        for (int i = 0; i < list.Length; i++)
        {
            try { list[i](arg0, arg1, arg2, arg3, arg4); }
            catch (Exception e) { ReportHandlerError(e, list[i]); return; }
        }
    }
}
