/// <summary>For scene set-up: makes every graphic below (hidden ones too) let pointer rays through.</summary>
public class UtilDisableRaycastTargetOnAllChildren : MonoBehaviour
{
    public void DisableRaycastStuff()
    {
        foreach (var g in GetComponentsInChildren<Graphic>(true)) g.raycastTarget = false;
    }
}
