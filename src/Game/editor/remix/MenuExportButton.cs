/// <summary>Writes every level of the user-level store (own and imported) into one text file in the data folder.</summary>
public class MenuExportButton : MonoBehaviour
{
    public string exportPath = "VemkaRobotsLevels.txt";
    Button? _button;
    public Button? button => this.Own(ref _button);

    public string fullExportPath => Path.Combine(AppPaths.dataFolder, exportPath);

    public override void OnEnable() => button?.onClick.AddListener(Clik);
    public override void OnDisable() => button?.onClick.RemoveAllListeners();

    /// <summary>Each stored level's full text and "\n", in the index's ascending name order.</summary>
    public static string BuildExportText()
    {
        var sb = new System.Text.StringBuilder();
        foreach (var name in LevelDatabase.LoadAllLevelNames())
            sb.Append(LevelDatabase.LoadVemkaLevel(name).GetLevelString(true)).Append('\n');
        return sb.ToString();
    }

    /// <summary>The file is replaced in one step: a failure leaves the last export as it was.</summary>
    public void Clik()
    {
        string path = fullExportPath;
        try
        {
            AtomicFile.WriteAllText(path, BuildExportText());
            Log.Info(MenuEditorUtility.LogPrefix + "Exported to " + path, this);
            MenuUiFeedbackMan.instance?.Message("Exported to\n" + path, MenuEditorUtility.ToastSeconds);
        }
        catch (Exception e)
        {
            Log.Exception(e, this);
            MenuUiFeedbackMan.instance?.Message("Problem exporting. Error: " + e.Message + "\nThe last export was kept.", MenuEditorUtility.ToastSeconds);
        }
    }
}
