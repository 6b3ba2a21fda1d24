/// <summary>
/// For window tests: logs where each shown button of the game's canvas sits on the window, in window pixels with a
/// top-left origin, whenever that changes. On only when the developer switch asks for it.
/// </summary>
public class UiButtonProbe : MonoBehaviour
{
    public const string Variable = "VEMKAROBOTS_UI_PROBE";
    public const string Prefix = "UI button '";
    readonly Dictionary<Button, (int x, int y)> _seen = new();
    readonly HashSet<Button> _shown = new();

    public static bool Requested => Environment.GetEnvironmentVariable(Variable) == "1";

    public override void LateUpdate()
    {
        var scene = Scene.active;
        if (scene == null) return;
        _shown.Clear();
        foreach (var b in scene.FindObjectsOfType<Button>(false))
        {
            if (!b.isActiveAndEnabled) continue;
            _shown.Add(b);
            var c = b.rectTransform.screenRect.center;
            // Screen points are inside the game area; the bars left and above it shift where the button is in the window.
            var origin = Screen.areaOrigin;
            var at = ((int)MathF.Round(c.x) + origin.x, (int)MathF.Round(Screen.height - c.y) + origin.y);
            if (_seen.TryGetValue(b, out var was) && was == at) continue;
            _seen[b] = at;
            Log.Info(FormattableString.Invariant($"{Prefix}{b.gameObject.name}' at ({at.Item1}, {at.Item2})"));
        }
        // A button hidden with its page is reported again when the page comes back.
        foreach (var b in _seen.Keys.ToList())
            if (!_shown.Contains(b)) _seen.Remove(b);
    }
}
