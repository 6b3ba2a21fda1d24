/*
 * Keeps the block's past as a stack in poofStates. The save signal pushes stability, activated and
 * alive; the undo signal pops the newest entry and applies it to fields, colliders and sprite.
 * Both handlers are subscribed while the component is enabled.
 */
using System.Collections;

public partial class PoofBot
{
    /// <summary>A snapshot is stored: remember how worn the block is.</summary>
    void OnSaveUndo()
    {
        if (stability > 0) alive = true;
        poofStates.Add(new PoofState { stability = stability, activated = activated, alive = alive });
    }

    /// <summary>A snapshot was taken off the history: go back to what the block was then.</summary>
    void OnUndo()
    {
        willPoof = false;
        // With no entry left, only the prediction is cleared.
        if (poofStates.Count == 0) return;
        var state = poofStates[^1];
        poofStates.RemoveAt(poofStates.Count - 1);

        stability = state.stability;
        activated = state.activated;
        ChangeGraphic();

        if (mainCollider != null) mainCollider.enabled = state.alive;
        foreach (var t in triggerColliders)
            if (t != null) t.enabled = state.alive;

        if (state.alive && !alive)
        {
            if (poofParticlesUndo != null && !poofParticlesUndo.isPlaying) poofParticlesUndo.Play();
            StartCoroutine(ShowSpriteLater());
        }
        if (!state.alive && spriteRenderer != null) spriteRenderer.enabled = false;

        SetBlinkers(!state.activated);
        // Assigned last: the reappearing test above needs the value from before the undo.
        alive = state.alive;
    }

    /// <summary>
    /// Poof() stops all coroutines, so vanishing again within the delay cancels this reveal.
    /// </summary>
    IEnumerator ShowSpriteLater()
    {
        yield return new WaitForSeconds(undoShowDelay);
        if (spriteRenderer != null) spriteRenderer.enabled = true;
    }
}
