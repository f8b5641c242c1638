namespace Vantrel.Engine.Platform;

/// <summary>How a <see cref="FileRequest"/> ended.</summary>
public enum FileRequestResult
{
    /// <summary>Not sent yet, or sent and not complete.</summary>
    InProgress,
    Success,
    /// <summary>The file exists but could not be read, or the address is not a packaged file.</summary>
    ConnectionError,
    /// <summary>No file at that address (a web server would answer 404).</summary>
    ProtocolError,
    /// <summary>The file was read but its contents are not what the request asked for (a damaged or cut-off Ogg file).</summary>
    DataProcessingError,
}
