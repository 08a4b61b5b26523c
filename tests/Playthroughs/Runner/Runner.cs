using System.Diagnostics;

namespace VezRanger.Playthroughs;

/// <summary>How to run a choice of playthroughs: pictures into a folder (in a window) or not, the language, how many at once.</summary>
public sealed record RunOptions(string? ShotsFolder = null, string Language = "en", int Jobs = 0);

/// <summary>
/// Runs playthroughs each in a process and a data folder of its own, several at once, and prints a line for each as
/// it ends. Windowed runs share one display, which is started if there is none.
/// </summary>
static class Runner
{
    public static (int Passed, int Failed) Run(IReadOnlyList<Playthrough> chosen, RunOptions options)
    {
        VirtualDisplay? started = null;
        string? display = options.ShotsFolder != null ? VirtualDisplay.Ensure(out started) : null;
        // A folder of its own for this run: a name made of the process number alone may be that of an earlier run's
        // kept folder, and a playthrough that means a first launch would start on that run's stored game.
        string scratch = Directory.CreateTempSubdirectory("vezranger-playthroughs-").FullName;
        int passed = 0;
        int failed = 0;
        try
        {
            int jobs =
                options.Jobs > 0 ? options.Jobs
                : options.ShotsFolder != null ? Math.Max(1, Environment.ProcessorCount / 4)
                : Environment.ProcessorCount;
            Parallel.ForEach(
                chosen,
                new ParallelOptions { MaxDegreeOfParallelism = jobs },
                p =>
                {
                    var result = RunOne(p, options, Path.Combine(scratch, p.Name), display);
                    lock (chosen)
                    {
                        Report(p, result, options);
                        if (result.Passed)
                            passed++;
                        else
                            failed++;
                    }
                }
            );
        }
        finally
        {
            started?.Dispose();
            if (failed == 0 && Directory.Exists(scratch))
                Directory.Delete(scratch, recursive: true);
        }
        return (passed, failed);
    }

    sealed record Result(bool Passed, double Seconds, string Output, string DataFolder);

    static Result RunOne(Playthrough p, RunOptions options, string dataFolder, string? display)
    {
        var args = new List<string> { "play", p.Name, "--data-dir", dataFolder, "--lang", options.Language };
        if (options.ShotsFolder != null)
            args.AddRange(["--shots", Path.GetFullPath(options.ShotsFolder)]);
        var info = Self(args);
        info.RedirectStandardOutput = true;
        info.RedirectStandardError = true;
        if (display != null)
            info.Environment["DISPLAY"] = display;
        var clock = Stopwatch.StartNew();
        using var child = Process.Start(info)!;
        var output = new System.Text.StringBuilder();
        child.OutputDataReceived += (_, e) => Append(output, e.Data);
        child.ErrorDataReceived += (_, e) => Append(output, e.Data);
        child.BeginOutputReadLine();
        child.BeginErrorReadLine();
        bool finished = child.WaitForExit(TimeSpan.FromSeconds(p.Attribute.TimeoutSeconds));
        if (!finished)
        {
            child.Kill(entireProcessTree: true);
            Append(output, $"Did not finish in {p.Attribute.TimeoutSeconds} s.");
        }
        child.WaitForExit();
        bool passed = finished && child.ExitCode == 0;
        if (passed && Directory.Exists(dataFolder))
            Directory.Delete(dataFolder, recursive: true);
        lock (output)
            return new Result(passed, clock.Elapsed.TotalSeconds, output.ToString().TrimEnd(), dataFolder);
    }

    static void Append(System.Text.StringBuilder output, string? line)
    {
        if (line == null)
            return;
        lock (output)
            output.AppendLine(line);
    }

    static void Report(Playthrough p, Result r, RunOptions options)
    {
        string where = (options.ShotsFolder != null ? " in a window" : "") + (options.Language == "ru" ? " in Russian" : "");
        if (r.Passed)
        {
            Console.WriteLine($"ok    {p}{where} ({r.Seconds:0.0} s)");
            return;
        }
        Console.WriteLine($"FAIL  {p}{where} ({r.Seconds:0.0} s)");
        foreach (var line in r.Output.Split('\n').TakeLast(40))
            Console.WriteLine($"      {line.TrimEnd()}");
        Console.WriteLine($"      data folder kept: {r.DataFolder}");
    }

    /// <summary>A start of this very program with other arguments, whether it runs as an executable or through dotnet.</summary>
    public static ProcessStartInfo Self(IEnumerable<string> args)
    {
        string process = Environment.ProcessPath!;
        var info = new ProcessStartInfo(process);
        if (Path.GetFileNameWithoutExtension(process) == "dotnet")
            info.ArgumentList.Add(typeof(Runner).Assembly.Location);
        foreach (var a in args)
            info.ArgumentList.Add(a);
        return info;
    }
}
