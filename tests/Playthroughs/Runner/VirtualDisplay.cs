using System.Diagnostics;

namespace VezRanger.Playthroughs;

/// <summary>An X server in memory, for pictures where there is no display: started on a free number, stopped on dispose.</summary>
sealed class VirtualDisplay : IDisposable
{
    readonly Process server;
    bool disposed;

    VirtualDisplay(Process server, string name)
    {
        this.server = server;
        Name = name;
    }

    /// <summary>The value for DISPLAY, such as ":3".</summary>
    public string Name { get; }

    /// <summary>The display to draw on: the one there is, or a new virtual one when <paramref name="started"/> is set.</summary>
    public static string Ensure(out VirtualDisplay? started)
    {
        started = null;
        string? current = Environment.GetEnvironmentVariable("DISPLAY");
        if (!string.IsNullOrEmpty(current) && !IsMissingLocalServer(current))
            return current;
        started = Start();
        return started.Name;
    }

    // ":N" names a server on this machine, which listens on a socket of that number when it runs.
    static bool IsMissingLocalServer(string display) =>
        display.StartsWith(':')
        && int.TryParse(display.AsSpan(1).ToString().Split('.')[0], out int number)
        && !File.Exists($"/tmp/.X11-unix/X{number}");

    static VirtualDisplay Start()
    {
        // -displayfd makes the server pick a free number and write it to our standard output.
        var info = new ProcessStartInfo("Xvfb", "-displayfd 1 -screen 0 1280x720x24 -nolisten tcp")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        Process server;
        try
        {
            server = Process.Start(info) ?? throw new InvalidOperationException();
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException)
        {
            throw new PlaythroughFailure("Pictures need a display, and Xvfb is not installed: run scripts/deps.sh test.");
        }
        server.ErrorDataReceived += (_, _) => { };
        server.BeginErrorReadLine();
        var line = server.StandardOutput.ReadLineAsync();
        if (!line.Wait(TimeSpan.FromSeconds(10)) || !int.TryParse(line.Result, out int number))
        {
            server.Kill();
            throw new PlaythroughFailure("Xvfb did not start.");
        }
        var display = new VirtualDisplay(server, $":{number}");
        // An interrupted run takes its display with it.
        AppDomain.CurrentDomain.ProcessExit += (_, _) => display.Dispose();
        Console.CancelKeyPress += (_, _) => display.Dispose();
        return display;
    }

    public void Dispose()
    {
        lock (server)
        {
            if (disposed)
                return;
            disposed = true;
            if (!server.HasExited)
                server.Kill();
            server.WaitForExit(5000);
            server.Dispose();
        }
    }
}
