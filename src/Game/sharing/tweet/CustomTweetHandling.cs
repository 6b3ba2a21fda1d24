/*
 * Counts how many characters the player may still type and, when asked, refuses input beyond the
 * limit. Update refreshes the label only while the field has focus, whereas OnChanged enforces the
 * limit on every change event. PixostaffTweeter reads the field through the static inst when it
 * builds a tweet.
 */
namespace Fernwick.Pixostaff;

/// <summary>An optional field for the player's own tweet text with a remaining-character count.</summary>
public class CustomTweetHandling : MonoBehaviour
{
    // State of the current engine: a new engine starts it afresh.
    sealed class PerEngine
    {
        public CustomTweetHandling? inst;
    }

    static PerEngine PerEngineNow => HostLocal<PerEngine>.value;

    public static CustomTweetHandling? inst { get => PerEngineNow.inst; private set => PerEngineNow.inst = value; }

    public InputField? customTweet;
    public Text? charCountText;
    public int maxCharacters = 55;
    public int redFontLimit;
    public Color regularColor;
    public Color redFontColor = Color.red;
    public bool preventTypingBelowLimit;
    public string oldText = "";

    public override void Awake()
    {
        inst = this;
        customTweet ??= GetComponent<InputField>();
    }

    /// <summary>
    /// The check keeps an older component from clearing a newer one's registration.
    /// </summary>
    public override void OnDestroy() { if (inst == this) inst = null; }

    public override void Start()
    {
        if (charCountText != null)
        {
            // The label's own colour is kept here so that Update can restore it after showing red.
            regularColor = charCountText.color;
            charCountText.text = GetRemainingCharacters("").ToString();
        }
    }

    public override void OnEnable() => customTweet?.onValueChanged.AddListener(OnChanged);
    public override void OnDisable() => customTweet?.onValueChanged.RemoveListener(OnChanged);

    public int GetRemainingCharacters(string status)
    {
        var tag = TweetTextManager.instance.gameName;
        int left = maxCharacters - status.Length;
        // Room is reserved for the tag when the text lacks it: with a limit of 55 and "#Frostlark"
        // (10), an empty text leaves 45.
        if (!status.ToLowerInvariant().Contains(tag.ToLowerInvariant())) left -= tag.Length;
        return left;
    }

    public override void Update()
    {
        if (customTweet == null || charCountText == null || !customTweet.isFocused) return;
        int left = GetRemainingCharacters(customTweet.text);
        charCountText.text = left.ToString();
        charCountText.color = left < redFontLimit ? redFontColor : regularColor;
    }

    void OnChanged(string text)
    {
        // Restoring without notification keeps this handler from being called again by its own
        // change.
        if (preventTypingBelowLimit && GetRemainingCharacters(text) < 0) customTweet!.SetTextWithoutNotify(oldText);
        else oldText = text;
    }
}
