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
            Raylib.SetTraceLogLevel(TraceLogLevel.Error);
            Raylib.InitAudioDevice();
            Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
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
