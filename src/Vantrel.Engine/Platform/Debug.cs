using System;
using System.IO;
using System.Text;
using Vantrel.Engine.Core;

namespace Vantrel.Engine.Platform;

/// <summary>Logging to stderr and to <c>player.log</c> in the data folder.</summary>
public static class Debug
{
    private static readonly object gate = new();
    private static StreamWriter? file;
    private static string? filePath;
    private static string? fileFolder;

    /// <summary>Every message, as it is logged (tests listen here).</summary>
    public static event Action<LogType, string>? logged;

    /// <summary>Set false to keep stderr quiet (the log file still gets everything).</summary>
    public static bool writeToConsole { get; set; } = true;

    /// <summary>Plain log lines go to stderr only when verbose; warnings and errors always do.</summary>
    public static bool verbose { get; set; }

    public static int errorCount { get; private set; }

    public static void Log(object? message) => Write(LogType.Log, message?.ToString() ?? "null");
    public static void LogWarning(object? message) => Write(LogType.Warning, message?.ToString() ?? "null");
    public static void LogError(object? message) => Write(LogType.Error, message?.ToString() ?? "null");

    public static void LogException(Exception ex, Core.Object? context = null) =>
        Write(LogType.Exception, context is null ? ex.ToString() : $"{context}: {ex}");

    private static void Write(LogType type, string message)
    {
        if (type is LogType.Error or LogType.Exception) errorCount++;
        string prefix = type switch
        {
            LogType.Warning => "warning: ",
            LogType.Error => "error: ",
            LogType.Exception => "exception: ",
            _ => "",
        };
        string line = prefix + message;
        lock (gate)
        {
            if (writeToConsole && (verbose || type != LogType.Log)) Console.Error.WriteLine(line);
            try
            {
                EnsureFile();
                file?.WriteLine(line);
                // Plain lines can come every physics step; errors must reach the disk at once.
                if (type != LogType.Log) file?.Flush();
            }
            catch (IOException)
            {
                // A full disk or a locked log must not take the game down with it.
                file = null;
            }
            catch (UnauthorizedAccessException)
            {
                file = null;
            }
        }
        logged?.Invoke(type, message);
    }

    private static void EnsureFile()
    {
        // The folder is compared, not the file's path built afresh: plain lines come every physics step.
        string folder = Application.persistentDataPath;
        if (file is not null && fileFolder == folder) return;
        string path = Path.Combine(folder, "player.log");
        file?.Dispose();
        Directory.CreateDirectory(Application.persistentDataPath);
        // Lines can come every physics step, so a flush must make nothing: the file stream gets no
        // buffer of its own (it makes one at its first write), and the writer's is small enough
        // to be encoded on the stack.
        file = new StreamWriter(new FileStream(path, FileMode.Append, FileAccess.Write, FileShare.ReadWrite, bufferSize: 0), new UTF8Encoding(false), bufferSize: 256);
        filePath = path;
        fileFolder = folder;
    }

    /// <summary>Pushes buffered lines to the log file.</summary>
    public static void Flush()
    {
        lock (gate)
        {
            try
            {
                file?.Flush();
            }
            catch (IOException)
            {
                file = null;
            }
        }
    }

    /// <summary>Closes the log file (data folder change, shutdown).</summary>
    internal static void CloseFile()
    {
        lock (gate)
        {
            file?.Dispose();
            file = null;
            filePath = null;
            fileFolder = null;
        }
    }

    internal static void ResetCounters() => errorCount = 0;
}
