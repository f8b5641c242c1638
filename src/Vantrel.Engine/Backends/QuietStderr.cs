using System;
using System.Runtime.InteropServices;

namespace Vantrel.Engine.Backends;

/// <summary>
/// Sends the process's own standard error to nowhere for the length of a using block. The
/// sound libraries under raylib write dozens of lines there when they look for a device that is
/// not there; the game says it once, in its own words.
/// </summary>
internal readonly partial struct QuietStderr : IDisposable
{
    private const int StderrFd = 2;
    private const int OpenWriteOnly = 1;

    private readonly int saved;

    private QuietStderr(int saved) => this.saved = saved;

    public static QuietStderr Begin()
    {
        if (!OperatingSystem.IsLinux() && !OperatingSystem.IsMacOS()) return new QuietStderr(-1);
        try
        {
            Console.Error.Flush();
            int copy = dup(StderrFd);
            int devNull = open("/dev/null", OpenWriteOnly);
            if (copy < 0 || devNull < 0)
            {
                if (copy >= 0) close(copy);
                return new QuietStderr(-1);
            }
            dup2(devNull, StderrFd);
            close(devNull);
            return new QuietStderr(copy);
        }
        catch (Exception ex) when (ex is DllNotFoundException or EntryPointNotFoundException)
        {
            return new QuietStderr(-1);
        }
    }

    public void Dispose()
    {
        if (saved < 0) return;
        dup2(saved, StderrFd);
        close(saved);
    }

    [LibraryImport("libc", SetLastError = true)] private static partial int dup(int fd);
    [LibraryImport("libc", SetLastError = true)] private static partial int dup2(int from, int to);
    [LibraryImport("libc", SetLastError = true)] private static partial int close(int fd);
    [LibraryImport("libc", SetLastError = true, StringMarshalling = StringMarshalling.Utf8)] private static partial int open(string path, int flags);
}
