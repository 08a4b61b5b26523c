using System.Globalization;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Boot;

public sealed partial class GAMEPLAY_OPTIONS
{
    public static readonly Text LastChange = new("Последнее изменение файла SAVE.DAT: ", "Last modification of the SAVE.DAT: ");
    public static readonly Text NotAvailable = new("Файл не доступен!!!", "File is not available!!!");
    static readonly Text SaveAs = new("Сохранить как", "Save As");
    static readonly Text SaveButton = new("Сохранить", "Save");
    static readonly Text LoadTitle = new("Загрузить", "Load");
    static readonly Text Select = new("Выбрать", "Select");

    /// <summary>The state of the save file, and the buttons that move it.</summary>
    public Label? LSS_TEXT;
    public Label? EXPORT_TXT;
    public Label? IMPORT_TXT;
    public Button? EXPORT_BTN;
    public Button? IMPORT_BTN;

    /// <summary>Exported; a picked file of the wrong name; an accepted import being completed; the import done.</summary>
    public Node? SAVE_EXPORT_UI;
    public Node? IMPORT_WRONG_UI;
    public Node? IMPORT_SUCCES_UI2;
    public Node? IMPORT_SUCCES_UI;

    /// <summary>A picked file that is no save, or a copy the disk refused; its text says which.</summary>
    public Node? FILE_PROBLEM_UI;
    public Label? FILE_PROBLEM_TXT;

    /// <summary>The file browser.</summary>
    public IFileDialogs? Files;

    /// <summary>The name part of the picked path that was compared.</summary>
    public string s2 = "";

    static readonly Text NotASave = new(
        "Этот файл не является сохранением игры или повреждён. Ваша игра осталась как была.",
        "This file is not a saved game of Vez Ranger, or it is damaged. Your game is as it was."
    );
    static readonly Text CopyFailed = new("Файл не удалось скопировать: ", "The file could not be copied: ");
    static readonly Text SaveNotWritten = new(
        "Сохранение не удалось записать в папку данных, поэтому экспорт отменён.",
        "The save could not be written to the data folder, so the export was called off."
    );

    string SaveFilePath => DataFolder.File(SaveFileStore.FileName);

    /// <summary>The menu's page shows when the save file last changed, and offers the export only while it exists.</summary>
    void ShowSaveFile()
    {
        if (IMPORT_BTN != null)
            IMPORT_BTN.Interactable = true;
        if (IMPORT_TXT != null)
            IMPORT_TXT.Color = MENU_MANAGER.Available;
        bool exists = File.Exists(SaveFilePath);
        if (LSS_TEXT != null)
            LSS_TEXT.Text = exists
                ? LastChange.Current + ShortDateTime(File.GetLastWriteTimeUtc(SaveFilePath).ToLocalTime())
                : NotAvailable;
        if (EXPORT_BTN != null)
            EXPORT_BTN.Interactable = exists;
        if (EXPORT_TXT != null)
            EXPORT_TXT.Color = EXPORT_TXT.Color with { A = exists ? 1 : 0.2f };
    }

    /// <summary>A date and time in the language's own order: day first in Russian, the computer's own form otherwise.</summary>
    public static string ShortDateTime(DateTime time) =>
        GAME_MANAGER.LANGUAGE == 1
            ? time.ToString("dd.MM.yyyy H:mm", CultureInfo.InvariantCulture)
            : time.ToString("g", CultureInfo.CurrentCulture);

    /// <summary>The current game into the save file, then a copy of it where the player picks.</summary>
    public void EXPORT()
    {
        Directory.CreateDirectory(SaveExchange.ExportFolder);
        if (!(Node.GetComponent<TRANSFER_DATA>()?.LOCAL_SAVE() ?? SaveTransfer.Save(Prefs.Store, SaveFile.Current)))
        {
            Problem(SaveNotWritten);
            return;
        }
        if (!File.Exists(SaveFilePath) || Files == null)
            return;
        Files.Save(
            SaveExchange.ExportFolder,
            SaveExchange.ExchangeName,
            SaveAs,
            SaveButton,
            path =>
            {
                if (SaveExchange.Copy(SaveFilePath, path) is { } failed)
                    Problem(CopyFailed.Current + failed);
                else
                    SAVE_EXPORT_UI?.SetActive(true);
                Refresh();
            }
        );
    }

    /// <summary>A picked exchange file waits beside the save file and becomes the game at the next start of the menu.</summary>
    public void IMPORT() => Files?.Load(SaveExchange.ExportFolder, SaveExchange.ExchangeName, LoadTitle, Select, TakeImport);

    void TakeImport(string path)
    {
        if (!SaveExchange.NamesAnExchangeFile(path))
        {
            IMPORT_WRONG_UI?.SetActive(true);
            return;
        }
        s2 = path[^SaveExchange.ExchangeName.Length..];
        if (!SaveFileStore.IsSaveFile(path, SaveFile.Secret, out _))
        {
            Problem(NotASave);
            return;
        }
        IMPORT_SUCCES_UI2?.SetActive(true);
        if (SaveExchange.Copy(path, SaveExchange.StagedPath) is { } failed)
        {
            IMPORT_SUCCES_UI2?.SetActive(false);
            Problem(CopyFailed.Current + failed);
            return;
        }
        StartRoutine(LOAD_SAVE_FUNC());
    }

    public System.Collections.IEnumerator LOAD_SAVE_FUNC()
    {
        Keys.NeedImportLoad.Set(1);
        Prefs.Flush();
        yield return Wait.Seconds(2);
        IMPORT_WRONG_UI?.SetActive(false);
        IMPORT_SUCCES_UI2?.SetActive(false);
        IMPORT_SUCCES_UI?.SetActive(true);
    }

    /// <summary>The import is taken over when the game starts again.</summary>
    public void RESTART_GAME()
    {
        IMPORT_SUCCES_UI2?.SetActive(false);
        IMPORT_SUCCES_UI?.SetActive(false);
        Application.Quit();
    }

    void Problem(string text)
    {
        if (FILE_PROBLEM_TXT != null)
            FILE_PROBLEM_TXT.Text = text;
        FILE_PROBLEM_UI?.SetActive(true);
    }
}
