/// <summary>Lets an animation's timeline remove the object that carries it (puffs end themselves this way).</summary>
public class DestroyObject : MonoBehaviour
{
    public void DestroyMe() => EngineObject.Destroy(gameObject);
}
