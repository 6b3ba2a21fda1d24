/// <summary>
/// Named gamepad rumbles played on player 0, behind one stored master switch. Each model sweeps its motor
/// along a strength curve for its duration.
/// </summary>
public class VibrationManager : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public VibrationManager? _instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public const string PrefKey = "VIBRATION_EABLED";

    [Serializable]
    public class VibrationModel
    {
        public string name = "Vibration";
        public int vibMotorIndex;
        public AnimationCurve vibCurve = new(new Keyframe(0f, 1f, 0f, 0f), new Keyframe(1f, 0f, 0f, 0f));
        public float vibAmount = 1f;
        public float vibDuration = 1f;
    }

    static ref VibrationManager? _instance => ref PerEngineNow._instance;
    public static VibrationManager? instance => SceneLookup.Find(ref _instance);

    public List<VibrationModel> vibrationModels = new();
    public bool vibEnabled = true;

    public override void OnEnable() => SetVibrationActive(Preferences.GetInt(PrefKey, 1) == 1);

    // A rumble cut short must not leave a motor running at its last level: disabling, quitting and switching
    // vibration off each stop the sweeps and let the motors rest.
    public override void OnDisable() => StopMotors();
    public override void OnApplicationQuit() => StopMotors();

    public void SetVibrationActive(bool on)
    {
        vibEnabled = on;
        Preferences.SetInt(PrefKey, on ? 1 : 0);
        if (!on) StopMotors();
    }

    void StopMotors()
    {
        StopAllCoroutines();
        InputMapping.GetPlayer(0).StopVibration();
    }

    public void DoVibration(string vibName)
    {
        if (!vibEnabled) return;
        bool found = false;
        foreach (var model in vibrationModels)
        {
            if (model == null || model.name != vibName) continue;
            found = true;
            Play(model);
        }
        if (!found)
            Log.Warning("[VibrationManager]: we did not find a vibration called " + vibName + ". Did you set up the model in VibrationManager?", this);
    }

    void Play(VibrationModel model)
    {
        var m = model;
        StartCoroutine(pTween.To(m.vibDuration, t =>
            InputMapping.GetPlayer(0).SetVibration(m.vibMotorIndex, m.vibCurve.Evaluate(t) * m.vibAmount)));
    }

    /// <summary>The rumbles the game's scenes carry: short presses, a longer win, a confirmation when switched on.</summary>
    public static List<VibrationModel> DefaultModels() => new()
    {
        new VibrationModel { name = "Vibration", vibDuration = 0.3f, vibAmount = 0.6f },
        new VibrationModel { name = "ButtonPress", vibDuration = 0.1f, vibAmount = 0.4f },
        new VibrationModel { name = "Win", vibDuration = 0.6f, vibAmount = 1f },
        new VibrationModel { name = "Win", vibMotorIndex = 1, vibDuration = 0.6f, vibAmount = 0.8f },
        new VibrationModel { name = "ToggleEnabled", vibDuration = 0.25f, vibAmount = 0.7f },
    };
}
