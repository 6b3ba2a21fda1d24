/*
 * Runs one coroutine that puts the current picture on the screen, waits a picture's time and moves
 * the index on, for as long as the component is enabled. The index outlives a stop, so a restart
 * goes on from the picture last shown.
 */
using System.Collections;

namespace Fernwick.Pixostaff;

/// <summary>A flipbook on the device's screen: its pictures in turn, looping, at <see cref="framesPerSecond"/>.</summary>
public class PixostaffScreenSaverScript : MonoBehaviour
{
    public RawImage? screen;
    public List<Texture2D> textures = new();
    public Texture2D? defaultTexture;
    /// <summary>0 or less means 15.</summary>
    public float framesPerSecond = 15f;
    public bool previewOnStart = true;

    public int index { get; private set; }
    Routine? _flip;

    public override void Awake() => screen ??= GetComponent<RawImage>();

    public override void OnEnable() => StartPreview();

    public override void Start()
    {
        if (previewOnStart) StartPreview();
        else if (screen != null) screen.texture = defaultTexture;
    }

    public override void OnDisable()
    {
        if (_flip != null) StopCoroutine(_flip);
        _flip = null;
    }

    public void StartPreview()
    {
        if (_flip != null) StopCoroutine(_flip);
        _flip = StartCoroutine(Flip());
    }

    IEnumerator Flip()
    {
        while (true)
        {
            if (textures.Count > 0)
            {
                // The list may have shrunk during the wait: index 5 with four pictures left
                // becomes 1. The count test above also keeps an empty list from dividing by zero
                // here.
                index %= textures.Count;
                if (screen != null) screen.texture = textures[index];
            }
            float fps = framesPerSecond > 0f ? framesPerSecond : 15f;
            yield return new WaitForSeconds(1f / fps);
            if (textures.Count > 0) index = (index + 1) % textures.Count;
        }
    }
}
