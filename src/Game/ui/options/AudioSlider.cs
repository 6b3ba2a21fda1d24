/// <summary>A volume slider (0..10) for music or sounds; changes reach the music manager at once.</summary>
public class AudioSlider : MonoBehaviour
{
    public enum AudioType { Music = 0, Sound = 1 }

    /// <summary>Slider steps per unit of stored volume.</summary>
    public const float SliderScale = 10f;

    public AudioType sliderType = AudioType.Music;
    Slider? _slider;

    public override void Awake() => _slider = GetComponent<Slider>();

    public override void OnEnable()
    {
        string key = sliderType == AudioType.Music ? MusicSoundMan.MusicSliderKey : MusicSoundMan.SoundSliderKey;
        float v = Preferences.GetFloat(key, 1f);
        Log.Info("Set slider from prefs - " + v.ToString(System.Globalization.CultureInfo.InvariantCulture));
        _slider?.SetValueWithoutNotify(v * SliderScale);
    }

    public void ChangeVolume(Slider slider)
    {
        float v = slider.value / SliderScale;
        if (sliderType == AudioType.Music) GlobalSignals.OnMusicVolumeChanged.Trigger(v);
        else GlobalSignals.OnSoundVolumeChanged.Trigger(v);
    }
}
