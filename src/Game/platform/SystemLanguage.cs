using System.Runtime.InteropServices;

namespace VezRanger.Game.Platform;

/// <summary>
/// Whether the computer speaks Russian, which picks the language of the first launch: the locale variables
/// elsewhere, the user's interface language on Windows.
/// </summary>
public static partial class SystemLanguage
{
    /// <summary>Stands for the computer's answer where a test chooses the language.</summary>
    public static bool? Override { get; set; }

    public static bool IsRussian => Override ?? (OperatingSystem.IsWindows() ? WindowsIsRussian() : LocaleIsRussian());

    static bool LocaleIsRussian()
    {
        // The first variable that is set decides, as the C library reads them.
        foreach (var name in (ReadOnlySpan<string>)["LC_ALL", "LC_MESSAGES", "LANG"])
            if (Environment.GetEnvironmentVariable(name) is { Length: > 0 } value)
                return value.StartsWith("ru", StringComparison.OrdinalIgnoreCase);
        return false;
    }

    const int RussianPrimaryLanguage = 0x19;

    static bool WindowsIsRussian()
    {
        try
        {
            return (GetUserDefaultUILanguage() & 0x3FF) == RussianPrimaryLanguage;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return false;
        }
    }

    [LibraryImport("kernel32.dll")]
    private static partial ushort GetUserDefaultUILanguage();
}
