using System.Collections.Concurrent;
using System.Reflection;

namespace VemkaRobots.Engine;

/// <summary>
/// Which per-frame hooks a behaviour type overrides. Most behaviours of a scene (UI parts, art, data holders)
/// have no per-frame hook of their own, and the frame need not call the empty base for each of them.
/// </summary>
internal static class BehaviourHooks
{
    public const int Update = 1, LateUpdate = 2;

    static readonly ConcurrentDictionary<Type, int> s_cache = new();

    public static int Of(Type t) => s_cache.GetOrAdd(t, static type =>
    {
        int hooks = 0;
        if (Overrides(type, nameof(Behaviour.Update))) hooks |= Update;
        if (Overrides(type, nameof(Behaviour.LateUpdate))) hooks |= LateUpdate;
        return hooks;
    });

    // A method that only hides the base one with "new" is found too; such a type then merely keeps its (empty) call.
    static bool Overrides(Type type, string name)
        => type.GetMethod(name, BindingFlags.Public | BindingFlags.Instance, Type.EmptyTypes)?.DeclaringType != typeof(Behaviour);
}
