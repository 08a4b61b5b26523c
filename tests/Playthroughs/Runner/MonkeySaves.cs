using System.Diagnostics;
using System.Globalization;
using VezRanger.Desktop;
using VezRanger.Engine;
using VezRanger.Game;
using VezRanger.Game.Boot;
using VezRanger.Game.Platform;

namespace VezRanger.Playthroughs;

/// <summary>
/// ./playtest save-kills: a game that saves again and again is killed at random moments, and each time the data
/// folder must load whole and hold the last save that was reported done, or the one after it that was under way.
/// Each save writes the live store and then the save file, as the game's own saving does.
/// </summary>
static class MonkeySaves
{
    /// <summary>A stamp of this size makes a save take a while to write, so that kills land inside writes too.</summary>
    const int StampLength = 1 << 20;

    public static int Run(string[] args)
    {
        int seed = 1;
        int times = 100;
        for (int i = 0; i < args.Length; i += 2)
        {
            if (
                i + 1 >= args.Length
                || !int.TryParse(args[i + 1], CultureInfo.InvariantCulture, out int n)
                || args[i] is not ("--seed" or "--times")
            )
                throw new PlaythroughFailure("./playtest save-kills takes --seed N and --times N.");
            if (args[i] == "--seed")
                seed = n;
            else
                times = n;
        }
        Rng.Seed(seed);
        string data = Path.Combine(Path.GetTempPath(), $"vezranger-save-kills-{Environment.ProcessId}");
        int last = 0;
        int inWrites = 0;
        for (int kill = 1; kill <= times; kill++)
        {
            var begun = DateTime.UtcNow;
            var info = Runner.Self(["save-kills-run", "--data-dir", data]);
            info.RedirectStandardOutput = true;
            using var child = Process.Start(info)!;
            // The child goes on from the save it found, which may be one that was under way at the last kill.
            if (child.StandardOutput.ReadLine() is not { } ready || !ready.StartsWith("ready ", StringComparison.Ordinal))
                return Fail($"The saving game didn't start (kill {kill}).", data);
            int from = int.Parse(ready[6..], CultureInfo.InvariantCulture);
            var reading = Task.Run(() =>
            {
                for (string? line; (line = child.StandardOutput.ReadLine()) != null; )
                    if (line.StartsWith("saved ", StringComparison.Ordinal))
                        last = int.Parse(line[6..], CultureInfo.InvariantCulture);
            });
            // The child never ends by itself: this waits a random while before the kill.
            child.WaitForExit(Rng.Range(5, 400));
            child.Kill();
            child.WaitForExit();
            reading.Wait();
            if (Check(data, last, Math.Max(last, from)) is { } problem)
                return Fail($"Killed at a random moment of saving ({kill} of {times}, seed {seed}): {problem}", data);
            if (Directory.EnumerateFiles(data, "*.tmp").Any(f => File.GetLastWriteTimeUtc(f) >= begun))
                inWrites++;
        }
        Console.WriteLine(
            $"ok    save-kills: {times} kills ({inWrites} inside a write), the last good save kept each time ({last} saves done)"
        );
        Directory.Delete(data, recursive: true);
        return 0;
    }

    static int Fail(string message, string data)
    {
        Console.WriteLine($"FAIL  save-kills: {message}\n      data folder kept: {data}");
        return 1;
    }

    /// <summary>
    /// What is wrong with the folder after a kill, or null: both files load; the live store holds the save it was
    /// last written with (<paramref name="latest"/>, whole or not yet copied) or the next, and the save file the last
    /// save <paramref name="done"/> or a later one.
    /// </summary>
    static string? Check(string folder, int done, int latest)
    {
        var live = PreferencesStore.Open(folder);
        if (live.SetAsidePath != null)
            return "the live store could not be read and was set aside";
        if (Generation(live) is not { } liveSave || liveSave < latest || liveSave > latest + 1)
            return $"the live store holds save {Generation(live)?.ToString(CultureInfo.InvariantCulture) ?? "(torn)"}, the last written was {latest}";
        DataFolder.Use(folder);
        var file = SaveFile.Start();
        if (file.Problem != null)
            return $"the save file could not be read: {file.Problem}";
        int saved = file.GetInt(Keys.PlayerMoney.Name);
        if (saved < done || saved > liveSave || file.GetInt(Keys.AllMoney.Name) != 2 * saved)
            return $"the save file holds save {saved}, the live store {liveSave}, the last done was {done}";
        return null;
    }

    /// <summary>Which save the store holds, or null when its keys don't all come from one save.</summary>
    static int? Generation(IKeyValueStore store)
    {
        int g = store.GetInt(Keys.PlayerMoney.Name);
        string stamp = store.GetString(Keys.SaveStamp.Name);
        bool whole = store.GetInt(Keys.AllMoney.Name) == 2 * g && (g == 0 || stamp == Stamp(g));
        return whole ? g : null;
    }

    static string Stamp(int save) => save.ToString(CultureInfo.InvariantCulture).PadRight(StampLength, '.');

    /// <summary>The child: saves the next game, again and again, reporting each that is done, until it is killed.</summary>
    public static int Save(string[] args)
    {
        DataFolder.Use(args[Array.IndexOf(args, "--data-dir") + 1]);
        if (DataFolder.Prepare() is { } problem)
            throw new PlaythroughFailure(problem);
        DesktopHost.OpenStore();
        var file = SaveFile.Start();
        int save = Keys.PlayerMoney.Get();
        Console.WriteLine($"ready {save}");
        while (true)
        {
            save++;
            Keys.PlayerMoney.Set(save);
            Keys.AllMoney.Set(2 * save);
            Keys.SaveStamp.Set(Stamp(save));
            if (!Prefs.Flush() || !SaveTransfer.Save(Prefs.Store, file))
                throw new PlaythroughFailure("The disk refused a save.");
            Console.WriteLine($"saved {save}");
        }
    }
}
