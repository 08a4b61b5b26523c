/*
 * Passes each message through one private method, first to listeners, then to standard error if
 * severe enough.
 */
namespace VezRanger.Engine;

/// <summary>The debug log: information, warning and error lines to standard error and any listener.</summary>
public static class Log
{
    public enum Level
    {
        /// <summary>
        /// Order matters: the threshold test compares these values, mildest first.
        /// </summary>
        Info,
        Warning,
        Error,
    }

    public static Level Threshold { get; set; } = Level.Warning;

    public static event Action<Level, string>? Written;

    public static void Info(string message) => Write(Level.Info, message);

    public static void Warning(string message) => Write(Level.Warning, message);

    public static void Error(string message) => Write(Level.Error, message);

    static void Write(Level level, string message)
    {
        // Listeners run before the threshold test, so under the default Warning an Info line
        // reaches them but isn't printed.
        Written?.Invoke(level, message);
        if (level >= Threshold)
            Console.Error.WriteLine($"[{level}] {message}");
    }
}
