using Raylib_cs;
using VezRanger.Engine;

namespace VezRanger.Desktop;

/// <summary>Saves the window's finished frame as a PNG: for the playthrough pictures and for photo mode.</summary>
public static class Screenshots
{
    /// <summary>Saves what the window holds now; call after the interface is drawn and before the frame is shown.</summary>
    public static bool SaveNow(string path)
    {
        try
        {
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (dir != null)
                Directory.CreateDirectory(dir);
            // what the interface queued must reach the picture first
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            bool ok = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            return ok;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Could not save the picture {path}: {e.Message}");
            return false;
        }
    }

    /// <summary>Saves the pictures the game asked for this frame; the host calls it after the interface.</summary>
    public static void SavePending()
    {
        if (!ScreenCapture.HasPending)
            return;
        foreach (var (path, done) in ScreenCapture.TakePending())
            done?.Invoke(SaveNow(path));
    }
}
