using System.Reflection;

namespace Game.Tests.Shared;

/// <summary>Raises a class's static event of the current engine as the class itself would, for tests that stand in for the raiser.</summary>
static class StaticEvents
{
    const BindingFlags Any = BindingFlags.Static | BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    public static void Raise(Type owner, string eventName, params object?[] args)
    {
        // The class keeps its per-engine state in one object reached through a "...Now" property.
        foreach (var p in owner.GetProperties(Any))
        {
            if (!p.Name.EndsWith("Now", StringComparison.Ordinal) || p.GetMethod?.IsStatic != true) continue;
            var state = p.GetValue(null);
            var field = state?.GetType().GetField(eventName, Any);
            if (field == null) continue;
            try { ((Delegate?)field.GetValue(state))?.DynamicInvoke(args); }
            catch (TargetInvocationException e) when (e.InnerException != null) { throw e.InnerException; }
            return;
        }
        throw new InvalidOperationException($"{owner.Name}.{eventName} not found");
    }
}
