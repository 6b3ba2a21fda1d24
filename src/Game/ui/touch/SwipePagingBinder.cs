/// <summary>
/// Puts the page-turning swipes on the paged pages once the whole scene is built (the pages may be built after
/// this object), then has nothing more to do.
/// </summary>
public class SwipePagingBinder : MonoBehaviour
{
    public Action? bind;

    public override void Start()
    {
        bind?.Invoke();
        bind = null;
        enabled = false;
    }
}
