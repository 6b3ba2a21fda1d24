/*
 * Collects the states, parameters and transitions of an animation graph through builder calls.
 * Lookups by name scan the lists in order, so insertion order decides which duplicate is found and
 * which state is the fallback default. The typed parameter helpers return the controller for
 * chaining, while the other Add methods return the item to set up further.
 */
namespace VemkaRobots.Engine;

/// <summary>
/// The shared description of an animation set: states, parameters and transitions. Many animators may run one
/// controller; each keeps its own parameter values and playing state. The first state added is the default
/// unless <see cref="defaultState"/> names another.
/// </summary>
public sealed class AnimatorController
{
    public string name;
    public readonly List<AnimatorState> states = new();
    public readonly List<AnimatorControllerParameter> parameters = new();
    public readonly List<AnimatorTransition> anyStateTransitions = new();
    public string? defaultState;

    public AnimatorController(string name = "Animator") { this.name = name; }

    public AnimatorState AddState(string stateName, Sprite[]? frames = null, float frameRate = 12f, bool loop = true)
    {
        // A duplicate is still appended and returned below, but FindState keeps giving the earlier
        // one, so transitions added to the returned object are not on the state found by name.
        if (FindState(stateName) != null) Log.Warning($"Animator controller '{name}' already has a state '{stateName}'; the first one is used");
        var s = new AnimatorState(stateName, frames, frameRate, loop);
        states.Add(s);
        return s;
    }

    public AnimatorControllerParameter AddParameter(string parameterName, AnimatorControllerParameterType type)
    {
        var existing = FindParameter(parameterName);
        if (existing != null)
        {
            // The existing type stays: AddInt("Speed", 3) after AddFloat("Speed", 1f) leaves a
            // Float parameter with defaultFloat 1 and sets its defaultInt to 3.
            if (existing.type != type) Log.Warning($"Animator controller '{name}': parameter '{parameterName}' already exists as {existing.type}");
            return existing;
        }
        var p = new AnimatorControllerParameter(parameterName, type);
        parameters.Add(p);
        return p;
    }

    public AnimatorController AddTrigger(string n) { AddParameter(n, AnimatorControllerParameterType.Trigger); return this; }
    /// <summary>
    /// Repeating a name with the same type overwrites the earlier default, because AddParameter
    /// hands back the existing object.
    /// </summary>
    public AnimatorController AddBool(string n, bool value = false) { AddParameter(n, AnimatorControllerParameterType.Bool).defaultBool = value; return this; }
    public AnimatorController AddFloat(string n, float value = 0f) { AddParameter(n, AnimatorControllerParameterType.Float).defaultFloat = value; return this; }
    public AnimatorController AddInt(string n, int value = 0) { AddParameter(n, AnimatorControllerParameterType.Int).defaultInt = value; return this; }

    /// <summary>A transition checked from every state, before the playing state's own transitions.</summary>
    public AnimatorTransition AddAnyStateTransition(string destinationState)
    {
        // The destination is stored as a name without a lookup, so its state may be added later.
        var t = new AnimatorTransition(destinationState);
        anyStateTransitions.Add(t);
        return t;
    }

    public AnimatorState? FindState(string stateName)
    {
        foreach (var s in states) if (s.name == stateName) return s;
        return null;
    }

    public AnimatorControllerParameter? FindParameter(string parameterName)
    {
        foreach (var p in parameters) if (p.name == parameterName) return p;
        return null;
    }

    /// <summary>
    /// A defaultState that matches no state falls back to the first one; the result is null only
    /// when there are no states.
    /// </summary>
    public AnimatorState? GetDefaultState() => defaultState != null ? FindState(defaultState) ?? First() : First();
    AnimatorState? First() => states.Count > 0 ? states[0] : null;
}
