using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;

namespace VezRanger.Content.Kit.UI;

/// <summary>What a file dialog asks for: a file to open, or a place and a name to save under.</summary>
public sealed record FileDialogRequest(
    UiText Title,
    UiText Button,
    string Folder,
    string FileName,
    IReadOnlyList<string> Extensions,
    bool Save
);

/// <summary>
/// The game's own file dialog: the folder's path with a way up, its folders and the files of the wanted kinds,
/// and the file's name. A click on a folder opens it, a click on a file takes its name; the button hands the full
/// path to the caller. Cancel, the cross or Escape hands back nothing.
/// </summary>
public sealed class FileDialog : Component
{
    public static readonly Text Up = new("Вверх", "Up");
    public static readonly Text Cancel = new("Отмена", "Cancel");
    public static readonly Text FileNameCaption = new("Имя файла", "File name");
    static readonly Text Unreadable = new("Эту папку не удаётся открыть", "This folder can't be opened");
    static readonly Text Empty = new("Здесь нет подходящих файлов", "No files of this kind here");
    static readonly Text NoSuchFile = new("Такого файла здесь нет", "There is no such file here");

    FileDialogRequest request = null!;
    Action<string>? picked;
    Label path = null!;
    ListView list = null!;
    TextField name = null!;
    Label problem = null!;

    /// <summary>The folder shown.</summary>
    public string Folder { get; private set; } = "";

    public static FileDialog Open(Node canvas, FileDialogRequest request, Action<string> picked)
    {
        var shade = Widgets.Shade(canvas, "File dialog");
        var panel = Panel.Create(shade, "Window", request.Title, 680, color: UiLook.Window);
        panel.SitOn(shade);
        var d = shade.AddComponent<FileDialog>();
        d.request = request;
        d.picked = picked;
        panel.OnClose = () => shade.Destroy();

        var top = Widgets.Box(panel.Content, "Path row");
        top.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        top.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(top, Up, d.GoUp, Icons.ArrowUp);
        d.path = Widgets.Word(top, "", UiLook.SmallSize, UiLook.BrightBeige).Flex();
        // A long path keeps its size and gives up its middle instead (see ShowPath), so the row sets its width.
        d.path.BestFit = false;
        d.path.Node.GetComponent<UiRect>()!.AutoWidth = false;
        d.list = ListView.Create(panel.Content, 300);
        var nameRow = Widgets.Box(panel.Content, "Name row");
        nameRow.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        nameRow.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Word(nameRow, FileNameCaption, UiLook.SmallSize, UiLook.Beige);
        d.name = Widgets.Field(nameRow, "", _ => d.Accept(), maxLength: 120).Flex();
        d.name.Text = request.FileName;
        d.problem = Widgets.Text(panel.Content, "", UiLook.SmallSize, UiLook.Bad);
        var row = Widgets.Box(panel.Content, "Choices");
        row.GetComponent<UiRect>()!.Height = UiLook.ControlHeight;
        row.AddComponent(Stack.Row(UiLook.Gap, fillCross: true));
        Widgets.Button(row, Cancel, () => shade.Destroy(), Icons.Close).Flex();
        Dialogs.MakeMain(Widgets.Button(row, request.Button, d.Accept, request.Save ? Icons.ContentSave : Icons.Check).Flex());
        d.Show(Directory.Exists(request.Folder) ? request.Folder : Game.Platform.UserFolders.Home);
        Input.CursorLocked = false;
        return d;
    }

    /// <summary>Shows a folder: its sub-folders, then its files of the wanted kinds, each sorted by name.</summary>
    public void Show(string folder)
    {
        Folder = Path.GetFullPath(folder);
        ShowPath();
        problem.Text = "";
        list.Clear();
        string[] folders,
            files;
        try
        {
            folders = [.. Directory.GetDirectories(Folder).Where(Visible).Order(StringComparer.OrdinalIgnoreCase)];
            files = [.. Directory.GetFiles(Folder).Where(f => Visible(f) && Wanted(f)).Order(StringComparer.OrdinalIgnoreCase)];
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            list.AddRow(Unreadable, icon: Icons.Alert);
            return;
        }
        foreach (var f in folders)
        {
            string sub = f;
            list.AddRow(Path.GetFileName(f), onClick: () => Show(sub), icon: Icons.Folder);
        }
        foreach (var f in files)
        {
            string file = Path.GetFileName(f);
            list.AddRow(file, Size(f), () => name.Text = file, request.Extensions.Contains(".dat") ? Icons.File : Icons.Image);
        }
        if (files.Length == 0 && folders.Length == 0)
            list.AddRow(Empty, icon: Icons.Information);
    }

    /// <summary>The width of the path's row that its text was last fitted to.</summary>
    float pathWidth = -1;

    /// <summary>The folder's path at its full size, shortened in the middle when it is wider than its row.</summary>
    void ShowPath()
    {
        pathWidth = path.UiRect?.Rect.Width ?? 0;
        var style = new TextStyle(path.FontSize, path.Color, path.Weight, Align.Start, Tags: false);
        path.Text = pathWidth > 0 ? FitPath(Folder, pathWidth, t => TextLayout.Build(t, style, float.PositiveInfinity).Size.X) : Folder;
    }

    // The row gets its width from the layout, after the dialog opens and whenever the window changes size.
    protected override void OnLateFrame()
    {
        if ((path.UiRect?.Rect.Width ?? 0) != pathWidth)
            ShowPath();
    }

    /// <summary>
    /// A path that fits <paramref name="width"/> by the measure given: whole if it fits, else its root and first
    /// folder, an ellipsis, and as many of its last folders as fit; at the least the end of its last name.
    /// </summary>
    public static string FitPath(string path, float width, Func<string, float> measure)
    {
        if (measure(path) <= width)
            return path;
        char sep = path.Contains(Path.DirectorySeparatorChar) ? Path.DirectorySeparatorChar : '/';
        var parts = path.Split(sep);
        // The head: the root (empty before a leading separator) and the first folder under it.
        int headCount = parts.Length > 2 && parts[0].Length == 0 ? 2 : 1;
        string head = string.Join(sep, parts[..headCount]);
        for (int from = headCount + 1; from < parts.Length; from++)
        {
            string candidate = $"{head}{sep}…{sep}{string.Join(sep, parts[from..])}";
            if (measure(candidate) <= width)
                return candidate;
        }
        string last = parts[^1];
        for (int cut = 1; cut < last.Length; cut++)
            if (measure("…" + last[cut..]) <= width)
                return "…" + last[cut..];
        return "…";
    }

    static bool Visible(string p) => !Path.GetFileName(p).StartsWith('.');

    bool Wanted(string file) =>
        request.Extensions.Count == 0 || request.Extensions.Any(e => file.EndsWith(e, StringComparison.OrdinalIgnoreCase));

    static string Size(string file)
    {
        long bytes = new FileInfo(file).Length;
        return bytes < 1024 ? $"{bytes} B"
            : bytes < 1 << 20 ? $"{bytes / 1024} KB"
            : $"{bytes / (1 << 20)} MB";
    }

    void GoUp()
    {
        if (Directory.GetParent(Folder) is { } parent)
            Show(parent.FullName);
    }

    /// <summary>A name without folders, under the folder shown; opening needs the file to be there.</summary>
    void Accept()
    {
        string file = Path.GetFileName(name.Text.Trim());
        if (file.Length == 0)
            return;
        string full = Path.Combine(Folder, file);
        if (!request.Save && !File.Exists(full))
        {
            problem.Text = NoSuchFile;
            return;
        }
        var then = picked;
        picked = null;
        Node.Destroy();
        then?.Invoke(full);
    }
}
