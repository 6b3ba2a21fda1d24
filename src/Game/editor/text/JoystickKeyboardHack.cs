/// <summary>Lays the keyboard's letters over its keys in child order, upper-cased while shift is on ("#" keeps a key's own label).</summary>
public class JoystickKeyboardHack : MonoBehaviour
{
    public const string Layout = "1234567890#qwertyuiopasdfghjkl#zxcvbnm ";

    public void SetLetters(bool caps)
    {
        string layout = caps ? Layout.ToUpperInvariant() : Layout;
        int i = 0;
        foreach (var key in gameObject.GetComponentsInChildren<JoystickKeyboardButton>(false))
        {
            if (i < layout.Length && layout[i] != '#')
            {
                string c = layout[i].ToString();
                key.gameObject.name = c;
                var grand = key.transform.parent?.parent;
                if (grand != null) grand.gameObject.name = c;
                var label = key.gameObject.GetComponentInChildren<Text>(true);
                if (label != null) label.text = c == " " ? "space" : c;
            }
            i++;
        }
    }
}
