/// <summary>The hint guide's body, which a button grows or shrinks.</summary>
public class HintSnake : MonoBehaviour
{
    public const string MaximizedParameter = "Maximized";

    public Animator? _animator;
    public bool Maximized;

    public void ToggleHintSize()
    {
        Maximized = !Maximized;
        if (_animator.IsAlive()) _animator!.SetBool(MaximizedParameter, Maximized);
    }
}
