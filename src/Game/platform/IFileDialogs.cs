using VezRanger.Game.Core;

namespace VezRanger.Game.Platform;

/// <summary>The file browser: a dialog to pick where to save, and one to pick a file to open; each answers with a full path, or not at all when cancelled.</summary>
public interface IFileDialogs
{
    void Save(string folder, string fileName, Text title, Text button, Action<string> picked);

    void Load(string folder, string fileName, Text title, Text button, Action<string> picked);
}
