namespace Vantrel;

/// <summary>
/// A revival point as the player controller reads it: the checkpoint id it belongs to and the
/// form the avatar comes back in. Revival points implement it; the controller finds them by it.
/// </summary>
public interface IRevivalPoint
{
    int id { get; }
    int number { get; }
}
