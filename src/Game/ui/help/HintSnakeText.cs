using System.Collections;

/// <summary>
/// The hint guide's speech on the main menu: the first-launch line once, then a random line each showing, and a
/// random tip when the logo is pressed. Neither repeats the line shown just before it.
/// </summary>
public class HintSnakeText : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public HintSnakeText? Instance;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public float logoSoundDelay = 1.6f;
    public float tipDelay = 0.1f;

    public static HintSnakeText? Instance { get => PerEngineNow.Instance; private set => PerEngineNow.Instance = value; }

    public bool DebugMe;
    public Text? HintGuyText;
    public string firstTimeLine = "Press the logo for tips!";
    public string[] HintGuyLines = Array.Empty<string>();
    public string[] HintGuyTipLines = Array.Empty<string>();
    public string firstTimeLaunchID = "FirstLaunch";
    public string lastLine = "";
    public string lastTipLine = "";
    public bool canMakeSound = true;
    public SmartSound? logoSound;
    /// <summary>The picker of random entries; tests may seed it.</summary>
    public Random random = new();

    Routine? _logoSoundRoutine;
    Routine? _tipRoutine;

    public override void Awake() => Instance = this;

    public override void OnDestroy()
    {
        if (Instance == this) Instance = null;
    }

    /// <summary>The preference key of the first-launch mark (cleared by the progress reset).</summary>
    public string GetFirstTimeLaunchID() => firstTimeLaunchID;

    public override void OnEnable()
    {
        if (Preferences.HasKey(firstTimeLaunchID) && Preferences.GetInt(firstTimeLaunchID) != 0)
        {
            if (PickAvoiding(HintGuyLines, lastLine, "Tried to say the same random line twice. Picked a different line") is string line)
            {
                Say(line);
                lastLine = line;
            }
        }
        else
        {
            Preferences.SetInt(firstTimeLaunchID, 1);
            Say(firstTimeLine);
        }

        if (_logoSoundRoutine != null) StopCoroutine(_logoSoundRoutine);
        _logoSoundRoutine = StartCoroutine(pTween.Wait(logoSoundDelay, () =>
        {
            if (canMakeSound && logoSound.IsAlive()) logoSound!.Play();
        }));
    }

    public override void OnDisable() => canMakeSound = true;

    /// <summary>The logo button: a random tip shortly after, and no logo sound until the guide shows again.</summary>
    public void SetRandomHint()
    {
        if (_tipRoutine != null) StopCoroutine(_tipRoutine);
        _tipRoutine = StartCoroutine(TipAfterDelay());
        canMakeSound = false;
    }

    IEnumerator TipAfterDelay()
    {
        yield return new WaitForSeconds(tipDelay);
        if (PickAvoiding(HintGuyTipLines, lastTipLine, "Tried to say the same tip twice. Picked a different line") is string tip)
        {
            Say(tip);
            lastTipLine = tip;
        }
    }

    /// <summary>A random entry; when it is the one said last, the entry after it (wrapping). None from an empty list.</summary>
    string? PickAvoiding(string[] lines, string previous, string repeatNote)
    {
        if (lines == null || lines.Length == 0) return null;
        int i = random.Next(lines.Length);
        if (lines[i] == previous)
        {
            if (DebugMe) Log.Info(repeatNote, this);
            i = (i + 1) % lines.Length;
        }
        return lines[i];
    }

    void Say(string line)
    {
        if (HintGuyText.IsAlive()) HintGuyText!.text = line;
    }
}
