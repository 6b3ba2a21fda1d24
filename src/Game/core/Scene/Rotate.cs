namespace Unittilz;

/// <summary>Turns its object steadily. The engine is flat, so only the depth-axis part of the direction turns it.</summary>
public class Rotate : MonoBehaviour
{
    public float speed = 5f;
    /// <summary>Degrees per second per unit of speed, about each local axis.</summary>
    public Vector3 rotateDirection;

    public override void Update()
    {
        transform.localRotationZ += rotateDirection.z * speed * Time.deltaTime;
    }
}
