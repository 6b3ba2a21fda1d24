/// <summary>
/// A debug control of the game's time scale. The slider itself needs an immediate-mode GUI, which the engine
/// does not offer; <see cref="SetSliderValue"/> is what the slider would call.
/// </summary>
public class TimescaleHack : MonoBehaviour
{
    public float timeScale = 1f;
    /// <summary>Slider values this close to 1 snap to exactly 1, so normal speed is easy to hit.</summary>
    public float snapTo1 = 0.03f;
    public Vector2 sliderPos = new(10, 10);
    public Vector2 sliderSize = new(100, 20);

    const float SliderMin = 0f, SliderMax = 2f;

    public override void Update() => Time.timeScale = timeScale;

    public void SetSliderValue(float value)
    {
        value = Mathf.Clamp(value, SliderMin, SliderMax);
        if (MathF.Abs(value - 1f) <= snapTo1) value = 1f;
        timeScale = value;
    }
}
