using Platform;

namespace QDRuna.Home;

/// <summary>Walks the character to a place; an interruption stops it where it stands.</summary>
public sealed class MoveBehaviour(Transform destination, CharacterMovement movement) : IBehaviour
{
    readonly Transform _destination = destination;
    readonly CharacterMovement _movement = movement;

    public void Execute() => _movement.MoveTo(_destination);

    public void Interrupt() => _movement.MoveTo(_movement.Transform);

    public bool IsDone() => _movement.IsDone();
}
