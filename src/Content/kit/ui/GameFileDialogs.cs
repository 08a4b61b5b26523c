using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Content.Kit.UI;

/// <summary>The file browser on the desktop: the game's own file dialog, for one kind of file.</summary>
public sealed class GameFileDialogs(Node canvas) : IFileDialogs
{
    public void Save(string folder, string fileName, Text title, Text button, Action<string> picked) =>
        FileDialog.Open(canvas, new FileDialogRequest(title, button, folder, fileName, [Path.GetExtension(fileName)], Save: true), picked);

    public void Load(string folder, string fileName, Text title, Text button, Action<string> picked) =>
        FileDialog.Open(canvas, new FileDialogRequest(title, button, folder, fileName, [Path.GetExtension(fileName)], Save: false), picked);
}
