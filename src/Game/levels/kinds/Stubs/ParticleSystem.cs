/// <summary>
/// Minimal form of a particle effect: it can be played and stopped and says whether it is playing, and draws
/// nothing yet. Playing lasts <see cref="duration"/> seconds of game time.
/// </summary>
[MinimalStandIn]
public class ParticleSystem : MonoBehaviour
{
    public float duration = 1f;

    float _left;
    public bool isPlaying { get; private set; }

    public void Play()
    {
        isPlaying = true;
        _left = duration;
    }

    public void Stop() => isPlaying = false;

    public override void Update()
    {
        if (!isPlaying) return;
        _left -= Time.deltaTime;
        if (_left <= 0f) isPlaying = false;
    }
}
