using System.Text;
using VezRanger.Engine;

namespace VezRanger.Game.Radio;

/// <summary>
/// One station being received: the stream is fetched and decoded on a worker thread into a ring that the radio's
/// sound source plays, so that no frame ever waits for the network. The song titles sent in the stream are read
/// as they come. A dead, slow or broken stream ends with a reason; the game goes on.
/// </summary>
public sealed class RadioStream : IDisposable
{
    public enum State
    {
        Connecting,
        Buffering,
        Playing,
        Ended,
        Failed,
    }

    /// <summary>How long a station may take to answer, and to send more sound, before it counts as dead.</summary>
    public static TimeSpan ConnectTimeout = TimeSpan.FromSeconds(8);
    public static TimeSpan StallTimeout = TimeSpan.FromSeconds(10);

    static readonly HttpClient http = new() { Timeout = Timeout.InfiniteTimeSpan };

    readonly CancellationTokenSource stop = new();
    readonly float prebuffer;
    readonly object sync = new();
    string title = "";
    string name = "";

    public string Url { get; }

    /// <summary>The ring the station's sound goes into; null until the first frame tells its format.</summary>
    public AudioRing? Ring { get; private set; }

    public volatile State Status = State.Connecting;

    /// <summary>Why the stream ended or failed, for the notice.</summary>
    public string Problem { get; private set; } = "";

    /// <summary>The station's own name, as it sends it.</summary>
    public string StationName
    {
        get
        {
            lock (sync)
                return name;
        }
    }

    /// <summary>"Artist - Title" of the song playing, as the stream last sent it.</summary>
    public string SongTitle
    {
        get
        {
            lock (sync)
                return title;
        }
    }

    /// <summary>Seconds of sound decoded since the song began.</summary>
    public double SongSeconds { get; private set; }

    /// <summary>The share of the buffer filled before play starts, 0 to 1.</summary>
    public float BufferProgress =>
        Ring == null ? 0
        : Status == State.Buffering ? MathF.Min(1, Ring.Buffered / prebuffer)
        : Status >= State.Playing ? 1
        : 0;

    /// <summary>Starts receiving <paramref name="url"/>; play starts once <paramref name="prebufferSeconds"/> of sound are in.</summary>
    public RadioStream(string url, float prebufferSeconds)
    {
        Url = url;
        prebuffer = Math.Clamp(prebufferSeconds, 0.2f, 3.5f);
        Task.Run(Receive);
        Task.Run(Watch);
    }

    /// <summary>A stream that sends bytes but no sound it can be decoded from counts as broken.</summary>
    async Task Watch()
    {
        try
        {
            await Task.Delay(ConnectTimeout + StallTimeout, stop.Token);
        }
        catch (OperationCanceledException)
        {
            return;
        }
        if (Ring == null && Status is State.Connecting or State.Buffering)
        {
            Fail("no sound came from the station");
            stop.Cancel();
        }
    }

    async Task Receive()
    {
        try
        {
            using var request = new HttpRequestMessage(HttpMethod.Get, Url);
            request.Headers.Add("Icy-MetaData", "1");
            using var connect = CancellationTokenSource.CreateLinkedTokenSource(stop.Token);
            connect.CancelAfter(ConnectTimeout);
            using var response = await http.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, connect.Token);
            if (!response.IsSuccessStatusCode)
            {
                Fail($"the station answered {(int)response.StatusCode}");
                return;
            }
            lock (sync)
                name = Header(response, "icy-name") ?? Url;
            int metaint = int.TryParse(Header(response, "icy-metaint"), out int m) && m > 0 ? m : 0;
            var body = await response.Content.ReadAsStreamAsync(stop.Token);
            var sound = new IcyReader(new StallGuard(body, StallTimeout, stop.Token), metaint, SetTitle);
            Status = State.Buffering;
            await Decode(sound);
        }
        catch (OperationCanceledException) when (stop.IsCancellationRequested)
        {
            // Stopped, or given up by the watch.
        }
        catch (Exception e)
        {
            // Whatever the station sends, a fault of its stream ends only this stream.
            Fail(e is OperationCanceledException ? "the station did not answer" : e.Message);
        }
    }

    async Task Decode(Stream sound)
    {
        using var file = new NLayer.MpegFile(sound);
        int channels = Math.Clamp(file.Channels, 1, 2);
        var ring = new AudioRing("radio", channels, file.SampleRate, seconds: 4f);
        Ring = ring;
        var block = new float[2048 * file.Channels];
        var fit = new float[2048 * channels];
        while (!stop.IsCancellationRequested)
        {
            int read = file.ReadSamples(block, 0, block.Length);
            if (read <= 0)
            {
                Problem = "the stream ended";
                Status = State.Ended;
                return;
            }
            int n = Fit(block.AsSpan(0, read), file.Channels, fit, channels);
            SongSeconds += n / (double)channels / file.SampleRate;
            int done = 0;
            // A full ring means we are far enough ahead: wait for the sound device to take some.
            while (done < n && !stop.IsCancellationRequested)
            {
                done += ring.Write(fit.AsSpan(done, n - done));
                if (done < n)
                    await Task.Delay(20, stop.Token);
            }
            if (Status == State.Buffering && ring.Buffered >= prebuffer)
                Status = State.Playing;
        }
    }

    static int Fit(ReadOnlySpan<float> from, int fromChannels, float[] to, int channels)
    {
        if (fromChannels == channels)
        {
            from.CopyTo(to);
            return from.Length;
        }
        int frames = from.Length / fromChannels;
        for (int i = 0; i < frames; i++)
        for (int c = 0; c < channels; c++)
            to[i * channels + c] = from[i * fromChannels + c];
        return frames * channels;
    }

    void SetTitle(string song)
    {
        lock (sync)
        {
            if (song != title)
                SongSeconds = 0;
            title = song;
        }
    }

    void Fail(string why)
    {
        if (Status == State.Failed)
            return;
        Problem = why;
        Status = State.Failed;
        Log.Warning($"Radio {Url}: {why}");
    }

    static string? Header(HttpResponseMessage r, string name) =>
        r.Headers.TryGetValues(name, out var v) ? v.FirstOrDefault()
        : r.Content.Headers.TryGetValues(name, out var c) ? c.FirstOrDefault()
        : null;

    public void Dispose()
    {
        stop.Cancel();
        Status = Status is State.Failed ? State.Failed : State.Ended;
    }

    /// <summary>Reads the sound of a stream that sends a title block after every <c>metaint</c> bytes, passing the titles on.</summary>
    sealed class IcyReader(Stream inner, int interval, Action<string> title) : Stream
    {
        readonly int metaint = interval;
        int untilMeta = interval;
        long position;

        public override int Read(byte[] buffer, int offset, int count)
        {
            if (metaint == 0)
                return Count(inner.Read(buffer, offset, count));
            if (untilMeta == 0)
            {
                ReadMeta();
                untilMeta = metaint;
            }
            int n = inner.Read(buffer, offset, Math.Min(count, untilMeta));
            untilMeta -= n;
            return Count(n);
        }

        int Count(int n)
        {
            position += n;
            return n;
        }

        void ReadMeta()
        {
            int length = inner.ReadByte();
            if (length <= 0)
                return;
            var meta = new byte[length * 16];
            inner.ReadExactly(meta);
            string text = Encoding.UTF8.GetString(meta).TrimEnd('\0');
            const string key = "StreamTitle='";
            int at = text.IndexOf(key, StringComparison.Ordinal);
            if (at < 0)
                return;
            int end = text.IndexOf("';", at + key.Length, StringComparison.Ordinal);
            title(end < 0 ? text[(at + key.Length)..] : text[(at + key.Length)..end]);
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => position;
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }

    /// <summary>A stream whose reads give up when the station sends nothing for a while.</summary>
    sealed class StallGuard(Stream inner, TimeSpan patience, CancellationToken stop) : Stream
    {
        public override int Read(byte[] buffer, int offset, int count)
        {
            using var wait = CancellationTokenSource.CreateLinkedTokenSource(stop);
            wait.CancelAfter(patience);
            try
            {
                return inner.ReadAsync(buffer.AsMemory(offset, count), wait.Token).AsTask().GetAwaiter().GetResult();
            }
            catch (OperationCanceledException) when (!stop.IsCancellationRequested)
            {
                throw new TimeoutException("the station stopped sending");
            }
        }

        public override bool CanRead => true;
        public override bool CanSeek => false;
        public override bool CanWrite => false;
        public override long Length => throw new NotSupportedException();
        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush() { }

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
    }
}
