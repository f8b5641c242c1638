/*
 * Selects how Debug prefixes, counts, echoes and flushes a message; only Log skips the flush.
 */
namespace Vantrel.Engine.Platform;

public enum LogType { Log, Warning, Error, Exception }
