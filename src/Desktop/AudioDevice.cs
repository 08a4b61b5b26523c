using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;
using VezRanger.Engine;

namespace VezRanger.Desktop;

/// <summary>
/// The sound card: one stereo stream that the mixer fills on the device's own thread. Without a device the game
/// plays silent, and the mixer's state goes on all the same.
/// </summary>
public static unsafe class AudioDevice
{
    const int SampleRate = 48000;

    // Two halves of 1536 frames: about 64 ms between the mixer and the speaker.
    const int HalfBufferFrames = 1536;

    static AudioStream stream;
    static int faulted;

    public static bool IsRunning { get; private set; }

    public static void Start()
    {
        if (IsRunning)
            return;
        try
        {
            using (QuietNativeErrors())
            {
                Raylib.SetTraceLogLevel(TraceLogLevel.None);
                Raylib.InitAudioDevice();
                Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
            }
            if (!Raylib.IsAudioDeviceReady())
            {
                Console.Error.WriteLine("No sound device: the game plays silent.");
                return;
            }
            Raylib.SetAudioStreamBufferSizeDefault(HalfBufferFrames);
            stream = Raylib.LoadAudioStream(SampleRate, 32, 2);
            Raylib.SetAudioStreamCallback(stream, &Fill);
            Raylib.PlayAudioStream(stream);
            IsRunning = true;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or ExternalException)
        {
            Console.Error.WriteLine($"No sound device ({e.Message}): the game plays silent.");
        }
    }

    public static void Stop()
    {
        if (!IsRunning)
            return;
        IsRunning = false;
        Raylib.StopAudioStream(stream);
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    /// <summary>
    /// The sound libraries report each back end that they try and miss on standard error; while the device opens,
    /// that goes to nowhere, and the one line above says what matters.
    /// </summary>
    static IDisposable? QuietNativeErrors()
    {
        if (!OperatingSystem.IsLinux())
            return null;
        try
        {
            int saved = dup(2);
            int nowhere = open("/dev/null", 1);
            if (saved < 0 || nowhere < 0)
                return null;
            dup2(nowhere, 2);
            close(nowhere);
            return new Restore(saved);
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
        {
            return null;
        }
    }

    sealed class Restore(int saved) : IDisposable
    {
        public void Dispose()
        {
            dup2(saved, 2);
            close(saved);
        }
    }

    [DllImport("libc", SetLastError = true)]
    static extern int dup(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int dup2(int fd, int fd2);

    [DllImport("libc", SetLastError = true)]
    static extern int close(int fd);

    [DllImport("libc", SetLastError = true)]
    static extern int open([MarshalAs(UnmanagedType.LPStr)] string path, int flags);

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    static void Fill(void* buffer, uint frames)
    {
        var output = new Span<float>(buffer, (int)frames * 2);
        try
        {
            Mixer.Render(output, (int)frames, SampleRate);
        }
        catch (Exception e)
        {
            // A fault must not reach the native thread: the moment plays silent, and the first fault is logged.
            output.Clear();
            if (Interlocked.Exchange(ref faulted, 1) == 0)
                Log.Error($"Sound mixing failed: {e}");
        }
    }
}
