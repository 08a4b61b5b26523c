/*
 * Turns the arguments of ./playtest into one command and its exit code. Run picks the command by
 * the first argument and hands the rest either to Options.Read or to the class that carries the
 * command out. The commands that run several playthroughs take them from Catalog, pass them to
 * Runner.Run and end in Summary, while PlayOne runs a single one in this process through a
 * Session. A PlaythroughFailure thrown on the way becomes a message on the error stream.
 */
namespace VezRanger.Playthroughs;

/// <summary>The commands of ./playtest.</summary>
static class Commands
{
    const string Usage = """
        Usage: ./playtest list
               ./playtest run [GROUP or NAME] [--shots DIR] [--lang ru|en] [-j N]
               ./playtest lint [--self-check]
               ./playtest ci      (every playthrough without a window, then those marked for it in one)
               ./playtest bench [--seconds N] [--passes] [--draws] [--from X,Z] [--view cockpit] (a fixed drive in a window; prints its figures as "name: value")
               ./playtest monkey [--seed N] [--minutes M] [--shots DIR]   (random keys and clicks, watched for faults)
               ./playtest save-kills [--seed N] [--times N]   (a saving game killed at random moments keeps its last save)
        """;

    public static int Run(string[] args)
    {
        try
        {
            // With no arguments the switch gets null and falls to Wrong; args[1..] is evaluated
            // only in a matched arm, so it never slices an empty array.
            return args.FirstOrDefault() switch
            {
                "list" => List(),
                "run" => RunChosen(Options.Read(args[1..])),
                "lint" => args.Contains("--self-check") ? LintSelfCheck.Run() : Lint.Run(),
                "ci" => ContinuousIntegration(),
                "play" => PlayOne(Options.Read(args[1..])),
                "bench" => Bench.Run(args[1..]),
                "monkey" => Monkey.Run(args[1..]),
                "monkey-run" => Monkey.Play(args[1..]),
                "save-kills" => MonkeySaves.Run(args[1..]),
                "save-kills-run" => MonkeySaves.Save(args[1..]),
                "bench-run" => Bench.Play(args[1..]),
                _ => Wrong(),
            };
        }
        catch (PlaythroughFailure e)
        {
            // Exit code 2 means the command could not be carried out, which keeps it apart from
            // the 1 that Summary returns for failed playthroughs. Other exceptions are not caught
            // here.
            Console.Error.WriteLine(e.Message);
            return 2;
        }
    }

    static int List()
    {
        foreach (var p in Catalog.All)
            Console.WriteLine($"{p.Group, -16} {p.Name}");
        Console.WriteLine($"{Catalog.All.Count} playthroughs");
        return 0;
    }

    static int RunChosen(Options o)
    {
        // A null target selects the whole catalog, and a group or name also matches in its
        // PascalCase form, since Select turns it into kebab case.
        var chosen = Catalog.Select(o.Target);
        if (chosen.Count == 0)
            throw new PlaythroughFailure($"No group or playthrough is named {o.Target}; ./playtest list shows them.");
        var (passed, failed) = Runner.Run(chosen, o.Run);
        if (o.Run.ShotsFolder != null)
            Console.WriteLine($"pictures in {Path.GetFullPath(o.Run.ShotsFolder)}");
        return Summary(passed, failed);
    }

    /// <summary>
    /// Three passes whose counts are added up, so a playthrough that is in CI and also marked for
    /// Russian is run and counted twice.
    /// </summary>
    static int ContinuousIntegration()
    {
        var (passed, failed) = Runner.Run(Catalog.All.Where(p => p.Attribute.InCi).ToList(), new RunOptions());
        var inWindow = Catalog.All.Where(p => p.Attribute.InWindowInCi).ToList();
        if (inWindow.Count == 0)
        {
            Console.WriteLine("FAIL  no playthrough is marked to run in a window (InWindowInCi)");
            // Counted as a failure so that losing the last window mark turns the exit code to 1
            // even when the other passes succeed.
            failed++;
        }
        var shots = Path.Combine("out", "ci-shots");
        var (windowPassed, windowFailed) = Runner.Run(inWindow, new RunOptions(ShotsFolder: shots));
        var inRussian = Catalog.All.Where(p => p.Attribute.InCi && p.Attribute.InRussianInCi).ToList();
        var (russianPassed, russianFailed) = Runner.Run(inRussian, new RunOptions(Language: "ru"));
        return Summary(passed + windowPassed + russianPassed, failed + windowFailed + russianFailed);
    }

    // The process of one playthrough, started by the runner.
    static int PlayOne(Options o)
    {
        // Unlike run, this takes only a playthrough's name, not a group; a missing target becomes
        // an empty name, which matches nothing and ends in the failure.
        var p = Catalog.Named(o.Target ?? "") ?? throw new PlaythroughFailure($"No playthrough is named {o.Target}.");
        if (o.DataFolder == null)
            throw new PlaythroughFailure("A playthrough needs --data-dir.");
        return new Session(p, o.Run.ShotsFolder, o.Run.Language).Run(o.DataFolder);
    }

    static int Summary(int passed, int failed)
    {
        Console.WriteLine($"playthroughs: {passed} passed, {failed} failed");
        return failed == 0 ? 0 : 1;
    }

    static int Wrong()
    {
        Console.Error.WriteLine(Usage);
        return 2;
    }

    sealed record Options(string? Target, RunOptions Run, string? DataFolder)
    {
        public static Options Read(string[] args)
        {
            string? target = null;
            string? shots = null;
            string? data = null;
            string language = "en";
            // Zero stands for no -j given; a given count must be above zero, so the two can't be
            // confused.
            int jobs = 0;
            for (int i = 0; i < args.Length; i++)
            {
                // Moves i on to the value, so the loop doesn't read it again as an argument: for
                // "-j 4" it returns "4" and the loop goes on after it. When nothing follows, i
                // stays put and the message names the option itself.
                string Value() => i + 1 < args.Length ? args[++i] : throw new PlaythroughFailure($"{args[i]} needs a value.\n{Usage}");
                switch (args[i])
                {
                    case "--shots":
                        shots = Value();
                        break;
                    case "--lang":
                        language = Value();
                        if (language is not ("ru" or "en"))
                            throw new PlaythroughFailure("--lang is ru or en.");
                        break;
                    case "--data-dir":
                        data = Value();
                        break;
                    case "-j":
                        jobs = int.TryParse(Value(), out int j) && j > 0 ? j : throw new PlaythroughFailure("-j takes a count.");
                        break;
                    // Reached only after the known options, so it refuses an unknown dash argument
                    // or a second target: in "run a b", a becomes the target and b is refused,
                    // while "run a -j 4" passes.
                    case var a when a.StartsWith('-') || target != null:
                        throw new PlaythroughFailure($"Unknown argument {a}.\n{Usage}");
                    default:
                        target = args[i];
                        break;
                }
            }
            return new Options(target, new RunOptions(shots, language, jobs), data);
        }
    }
}
