namespace Fernwick.Pixostaff;

/// <summary>Turns its object about its own forward axis while <see cref="rotate"/> is set (the upload spinner).</summary>
public class PixostaffProgressRotate : MonoBehaviour
{
    /// <summary>Degrees per second.</summary>
    public float speed = 135f;
    public bool rotate;

    public override void Update()
    {
        if (rotate) transform.localRotationZ += speed * Time.deltaTime;
    }
}
