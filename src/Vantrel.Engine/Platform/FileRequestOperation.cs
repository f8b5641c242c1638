using Vantrel.Engine.Core;

namespace Vantrel.Engine.Platform;

/// <summary>A sent <see cref="FileRequest"/>, to yield from a coroutine: the routine resumes in the frame the request completes.</summary>
public sealed class FileRequestOperation : CustomYieldInstruction
{
    internal FileRequestOperation(FileRequest request) => webRequest = request;

    public FileRequest webRequest { get; }

    public bool isDone => webRequest.isDone;

    public override bool keepWaiting => !webRequest.isDone;
}
