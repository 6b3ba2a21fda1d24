namespace Fernwick.Pixostaff;

/// <summary>A device without a camera: it knows a record-preview controller and records nothing.</summary>
public class FakePixostaff : MonoBehaviour
{
    public PixostaffRecordPreviewController? controller;

    public void Rekordd() { }
}
