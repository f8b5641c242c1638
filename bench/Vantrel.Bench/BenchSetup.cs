using System.IO;
using Vantrel.Engine.Platform;
using Vantrel.Engine.Rendering;

namespace Vantrel.Bench;

/// <summary>What every game benchmark does before it builds a scene.</summary>
internal static class BenchSetup
{
    public static void Quiet()
    {
        Application.SetDataPath(Path.Combine(Path.GetTempPath(), "vantrel-bench"));
        Debug.writeToConsole = false;
        AudioSystemMute();
    }

    /// <summary>The game's own singletons forget the last world.</summary>
    public static void FreshWorld()
    {
        EventConfig.RemoveAllHandlers();
        GameController.Forget();
        GameManager.Discard();
    }

    /// <summary>The next window (or backend) paints every sprite again, as the first one in a process does.</summary>
    public static void ForgetPaintedArt() => SpriteAtlas.ForgetPixels();

    private static void AudioSystemMute() => Vantrel.Engine.Audio.AudioSystem.muted = true;
}
