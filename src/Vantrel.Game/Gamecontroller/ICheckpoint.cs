namespace Vantrel;

/// <summary>A checkpoint ("Point" tag) as the colour probe reads it: its id; 0 means none.</summary>
public interface ICheckpoint
{
    int id { get; }
}
