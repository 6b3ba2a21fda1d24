/// <summary>
/// A component's reference to a sibling on its own object, looked up on first use and again once what it held is
/// destroyed; a scene may also set the slot beforehand.
/// </summary>
public static class OwnComponent
{
    public static T? Own<T>(this Component self, ref T? slot) where T : Component
    {
        if (!slot.IsAlive()) slot = self.GetComponent<T>();
        return slot;
    }
}
