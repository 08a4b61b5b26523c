using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

/// <summary>The save copy beside the hub, the menu manager and the gameplay options: live store to save file and back.</summary>
public sealed class TRANSFER_DATA : Component
{
    /// <summary>Live store to save file; false when the file could not be written.</summary>
    public bool LOCAL_SAVE() => SaveTransfer.Save(Prefs.Store, SaveFile.Current);

    /// <summary>Save file to live store; false, with nothing changed, when the file is no save.</summary>
    public bool LOCAL_LOAD(out string? problem) => SaveTransfer.Load(SaveFile.Current, Prefs.Store, out problem);
}
