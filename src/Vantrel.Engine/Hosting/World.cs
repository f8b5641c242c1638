using Vantrel.Engine.Core;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Scenes;

namespace Vantrel.Engine.Hosting;

/// <summary>Starts the world afresh: objects, clock, input, scenes, and every engine system.</summary>
public static class World
{
    public static void Reset()
    {
        Runtime.Reset();
        SceneManager.Reset();
        Input.Input.Reset();
        Application.ResetState();
        EngineSystems.Reset();
        Debug.ResetCounters();
    }
}
