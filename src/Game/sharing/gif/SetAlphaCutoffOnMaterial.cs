namespace Fernwick.Pixostaff;

/// <summary>
/// Shows a 0..1 progress on a radial fill: the named fill value of <see cref="mat"/> (the ring on this object
/// when none is set), and <see cref="enabledWhenProgressMoreThanZero"/> exactly while there is progress.
/// </summary>
public class SetAlphaCutoffOnMaterial : MonoBehaviour
{
    public ProgressRing? mat;
    public string materialRadialFillName = ProgressRing.AlphaCutoff;
    public GameObject? enabledWhenProgressMoreThanZero;

    bool _taken;

    public override void Start() => Take();

    void Take()
    {
        if (_taken) return;
        _taken = true;
        mat ??= GetComponent<ProgressRing>();
    }

    public void SetAlphaCutoff(float value)
    {
        Take();
        mat?.SetFloat(materialRadialFillName, Mathf.Clamp01(value));
        enabledWhenProgressMoreThanZero?.SetActive(value > 0f);
    }
}
