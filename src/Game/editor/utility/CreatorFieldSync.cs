/// <summary>The creator field shows the stored typed name each time the editor opens.</summary>
public class CreatorFieldSync : MonoBehaviour
{
    public InputField? field;

    public override void OnEnable()
    {
        if (field != null && !field.isFocused) field.SetTextWithoutNotify(Preferences.GetString(UsernameFromTypedName.PrefKey, ""));
    }
}
