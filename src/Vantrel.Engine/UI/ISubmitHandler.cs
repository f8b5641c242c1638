namespace Vantrel.Engine.UI;

/// <summary>Implemented by widgets that act on Enter while they have keyboard focus.</summary>
public interface ISubmitHandler
{
    void OnSubmit();
}
