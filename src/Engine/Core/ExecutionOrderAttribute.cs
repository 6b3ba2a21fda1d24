namespace VemkaRobots.Engine;

/// <summary>Within a frame, behaviours run in ascending order; 0 when absent. No order among equal orders.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = true)]
public sealed class ExecutionOrderAttribute(int order) : Attribute
{
    public int Order { get; } = order;

    static readonly Dictionary<Type, int> _cache = new();

    public static int Of(Type t)
    {
        lock (_cache)
        {
            if (_cache.TryGetValue(t, out int o)) return o;
            var a = (ExecutionOrderAttribute?)GetCustomAttribute(t, typeof(ExecutionOrderAttribute), true);
            o = a?.Order ?? 0;
            _cache[t] = o;
            return o;
        }
    }
}
