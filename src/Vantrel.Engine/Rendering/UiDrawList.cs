using System.Collections.Generic;

namespace Vantrel.Engine.Rendering;

/// <summary>
/// The UI's draw commands for this frame, back to front. The UI fills it after LateUpdate; the
/// renderer draws it over the world cameras and empties it.
/// </summary>
internal static class UiDrawList
{
    internal static readonly List<UiDrawCommand> commands = new(512);

    internal static void Add(in UiDrawCommand command) => commands.Add(command);

    internal static void Clear() => commands.Clear();
}
