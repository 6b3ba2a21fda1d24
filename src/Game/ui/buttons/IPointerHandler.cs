/// <summary>Press, release and leave of a pointer in one handler: what the undo button hears, and what the hold key sends it.</summary>
public interface IPointerHandler : IPointerDownHandler, IPointerUpHandler, IPointerExitHandler
{
}
