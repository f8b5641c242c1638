namespace Vantrel;

/// <summary>Shows an avatar's visible object again after its destruction; the destruction component implements it.</summary>
public interface IActivePlayer
{
    void Activeplayer();
}
