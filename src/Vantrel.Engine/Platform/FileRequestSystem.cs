using System.Collections.Generic;
using System.Runtime.CompilerServices;
using Vantrel.Engine.Core;
using Vantrel.Engine.Hosting;

namespace Vantrel.Engine.Platform;

/// <summary>
/// Completes file requests at the start of the frame after they were sent, in send order. A read
/// that has not finished by then is waited for: one slow frame during a load is a fair price for the
/// completion frame never depending on disk or thread timing, which replays rely on.
/// </summary>
internal sealed class FileRequestSystem : EngineSystem
{
    private static readonly List<FileRequest> pending = new();

    // Engine systems join the frame when the engine assembly loads, before any host runs a frame.
#pragma warning disable CA2255
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Install() => EngineSystems.Register(new FileRequestSystem());

    internal static int pendingCount => pending.Count;

    internal static void Enqueue(FileRequest request) => pending.Add(request);

    internal override void FrameStart()
    {
        if (pending.Count == 0) return;
        int frame = Time.frameCount;
        int kept = 0;
        for (int i = 0; i < pending.Count; i++)
        {
            FileRequest r = pending[i];
            if (r.disposed) continue;
            if (r.sentFrame >= frame)
            {
                pending[kept++] = r;
                continue;
            }
            r.Complete();
        }
        pending.RemoveRange(kept, pending.Count - kept);
    }

    internal override void Reset() => pending.Clear();
}
