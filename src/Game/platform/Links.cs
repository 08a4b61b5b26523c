using System.Diagnostics;
using VezRanger.Engine;

namespace VezRanger.Game.Platform;

/// <summary>
/// The game's pages outside it (the store, the developer, the social page, the privacy policy), opened in the
/// system's browser from the addresses the settings name. Only web addresses are opened.
/// </summary>
public static class Links
{
    public const string Store = "storeUrl";
    public const string Developer = "developerUrl";
    public const string Social = "socialUrl";
    public const string Privacy = "privacyUrl";

    /// <summary>The engine's own privacy policy, offered by the consent screen.</summary>
    public const string EnginePrivacy = "enginePrivacyUrl";

    /// <summary>Opens the page; false when the settings name no web address for it (the caller says so).</summary>
    public static bool Open(string setting)
    {
        string? address = GameSettings.Load(DataFolder.Path).Address(setting);
        if (address == null || !Uri.TryCreate(address, UriKind.Absolute, out var uri) || uri.Scheme is not ("https" or "http"))
            return false;
        try
        {
            Process.Start(new ProcessStartInfo(uri.AbsoluteUri) { UseShellExecute = true });
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            Log.Warning($"The browser could not be started for {uri}: {e.Message}");
        }
        return true;
    }
}
