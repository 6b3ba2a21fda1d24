/// <summary>A marker on a crumbling block's collider; it has no behaviour and nothing reads it.</summary>
public class PoofCollider : MonoBehaviour
{
}
