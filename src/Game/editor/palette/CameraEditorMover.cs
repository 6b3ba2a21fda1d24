/// <summary>Frames the level for editing: other camera sizes and an offset while the editor page shows for the listed inputs.</summary>
public class CameraEditorMover : MonoBehaviour
{
    public KeymapInputMan.InputSource inputType = KeymapInputMan.InputSource.Joystick;
    public bool onlyInLevelEditor = true;
    public Vector2 cameraSizeNormal = new(5, 9);
    public Vector2 cameraSizeJE = new(6, 10);
    public Vector2 cameraOffsetNormal = new(0, 0);
    public Vector2 cameraOffsetJE = new(-1, -1);
    public bool levelNotCentered;
    /// <summary>Where the camera sits when not offset (the mover is the camera itself here, not a rig above it).</summary>
    public Vector3 basePosition;

    CameraResizeScript? _resize;
    CameraResizeScript? resize => _resize.IsAlive() ? _resize : _resize = gameObject.GetComponentInChildren<CameraResizeScript>(true);

    public override void Awake() => basePosition = transform.position;
    public override void OnEnable() => GlobalSignals.OnPageSet.Subscribe(OnPageSet);
    public override void OnDisable() => GlobalSignals.OnPageSet.Unsubscribe(OnPageSet);

    void OnPageSet(GameObject page) => MoveCamera();

    public void MoveCamera()
    {
        var edit = MenuUI.instance?.editMode;
        bool onPage = !onlyInLevelEditor || (edit != null && edit.activeInHierarchy);
        bool matches = ((KeymapInputMan.instance?.lastInputSource ?? 0) & inputType) != 0;
        MoveTo(onPage && matches);
    }

    public void MoveTo(bool notCentered)
    {
        var r = resize;
        if (notCentered != levelNotCentered)
        {
            levelNotCentered = notCentered;
            var size = notCentered ? cameraSizeJE : cameraSizeNormal;
            var off = notCentered ? cameraOffsetJE : cameraOffsetNormal;
            if (r != null) { r.verticalOrthoSize = size.x; r.horizontalOrthoSize = size.y; }
            transform.position = new Vector3(basePosition.x + off.x, basePosition.y + off.y, basePosition.z);
        }
        r?.ChangeCameraSize(notCentered);
    }
}
