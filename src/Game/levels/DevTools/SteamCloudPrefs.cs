/// <summary>Developer record of a few settings and levels, written whole by <see cref="SaveLoadFile"/>.</summary>
[Serializable]
public class SteamCloudPrefs
{
    public string levelString = "";
    public string moves = "";
    public string musicVolume = "";
    public string fxSoundVolume = "";
    public List<string> userLevels = new();
    public float musicValue;
    public float soundValue;
    public float musicSlider;
    public float soundSlider;
}
