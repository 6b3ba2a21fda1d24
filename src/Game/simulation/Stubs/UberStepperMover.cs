// Minimal form of the snail stepper: the stopped state the push-chain tests read, and its run settings.
[MinimalStandIn]
public class UberStepperMover : MonoBehaviour
{
    public Vector2Int moveSpeed;
    public int stepsBeforeStopping = 1;
    public int stopDurationInSteps = 1;
    public bool isStopped;
    public int curSteps;
}
