/// <summary>Marks a robot that wins a level by standing on the win target.</summary>
public class PlayerWinTarget : MonoBehaviour
{
}
