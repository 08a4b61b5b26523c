using System.Net;
using System.Net.Sockets;
using System.Text;
using VezRanger.Engine;

namespace VezRanger.Game.Radio;

/// <summary>A track a station plays: its title, its artist, and its stereo samples, made when first played.</summary>
public sealed record StationTrack(
    string Title,
    string Artist,
    int SampleRate,
    Func<float[]> Samples,
    Func<bool>? Ready = null,
    Action? Prepare = null
);

/// <summary>
/// Our own radio stations, broadcast on this computer only: each address ("/country") streams its tracks in turn
/// as MPEG audio, paced as they play, with the song titles in the stream. A listener that joins late joins mid-song.
/// </summary>
public sealed class StationServer : IDisposable
{
    /// <summary>Bytes of sound between two titles in the stream.</summary>
    public const int MetaInterval = 8192;

    readonly TcpListener listener;
    readonly Dictionary<string, (string Name, StationTrack[] Tracks)> stations;
    readonly CancellationTokenSource stop = new();

    public int Port { get; }

    StationServer(TcpListener listener, Dictionary<string, (string, StationTrack[])> stations)
    {
        this.listener = listener;
        this.stations = stations;
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        Task.Run(Accept);
    }

    /// <summary>Starts broadcasting on <paramref name="port"/> of the loopback (0 picks a free one); null when the port is taken.</summary>
    public static StationServer? Start(int port, IReadOnlyDictionary<string, (string Name, StationTrack[] Tracks)> stations)
    {
        var listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
        }
        catch (SocketException e)
        {
            Log.Info($"The radio stations can't use port {port} ({e.Message})");
            return null;
        }
        return new StationServer(listener, stations.ToDictionary(kv => kv.Key, kv => kv.Value));
    }

    async Task Accept()
    {
        while (!stop.IsCancellationRequested)
        {
            TcpClient client;
            try
            {
                client = await listener.AcceptTcpClientAsync(stop.Token);
            }
            catch (Exception e) when (e is OperationCanceledException or ObjectDisposedException or SocketException)
            {
                return;
            }
            _ = Task.Run(() => Serve(client));
        }
    }

    async Task Serve(TcpClient client)
    {
        using (client)
        {
            try
            {
                var stream = client.GetStream();
                var (path, wantsTitles) = await ReadRequest(stream);
                if (path == "/ping")
                {
                    await Reply(stream, "HTTP/1.0 200 OK\r\nContent-Type: text/plain\r\nContent-Length: 2\r\n\r\nok");
                    return;
                }
                if (!stations.TryGetValue(path.TrimStart('/'), out var station))
                {
                    await Reply(stream, "HTTP/1.0 404 Not Found\r\nContent-Length: 0\r\n\r\n");
                    return;
                }
                var head = new StringBuilder("HTTP/1.0 200 OK\r\nContent-Type: audio/mpeg\r\n");
                head.Append("icy-name: ").Append(station.Name).Append("\r\n");
                if (wantsTitles)
                    head.Append("icy-metaint: ").Append(MetaInterval).Append("\r\n");
                await Reply(stream, head.Append("\r\n").ToString());
                await Broadcast(stream, station.Tracks, wantsTitles);
            }
            catch (Exception e) when (e is IOException or SocketException or ObjectDisposedException or OperationCanceledException)
            {
                // The listener went away.
            }
        }
    }

    static async Task<(string Path, bool Titles)> ReadRequest(NetworkStream stream)
    {
        var text = new StringBuilder();
        var buffer = new byte[1024];
        while (!text.ToString().Contains("\r\n\r\n", StringComparison.Ordinal) && text.Length < 8192)
        {
            int n = await stream.ReadAsync(buffer);
            if (n == 0)
                break;
            text.Append(Encoding.ASCII.GetString(buffer, 0, n));
        }
        var lines = text.ToString().Split("\r\n");
        var parts = lines[0].Split(' ');
        string path = parts.Length > 1 ? parts[1] : "/";
        bool titles = lines.Any(l => l.StartsWith("Icy-MetaData:", StringComparison.OrdinalIgnoreCase) && l.TrimEnd().EndsWith('1'));
        return (path, titles);
    }

    static Task Reply(NetworkStream stream, string text) => stream.WriteAsync(Encoding.ASCII.GetBytes(text)).AsTask();

    /// <summary>The station's tracks in turn, from the one playing now, sent as fast as they play after a two-second start.</summary>
    async Task Broadcast(NetworkStream stream, StationTrack[] tracks, bool titles)
    {
        // Every station runs on the clock of the day, so that two listeners hear the same song.
        double clock = DateTime.UtcNow.TimeOfDay.TotalSeconds;
        int start = (int)(clock / 240) % tracks.Length;
        // A listener is not kept waiting for a song still being made when another one is ready.
        for (int k = 0; k < tracks.Length; k++)
            if (tracks[(start + k) % tracks.Length].Ready?.Invoke() != false)
            {
                start = (start + k) % tracks.Length;
                break;
            }
        var sender = new MetaWriter(stream, titles);
        var started = DateTime.UtcNow;
        double sentSeconds = 0;
        for (int k = 0; !stop.IsCancellationRequested; k++)
        {
            var track = tracks[(start + k) % tracks.Length];
            // The song and the one after it are made on workers; until this one is ready the station sends silence.
            track.Prepare?.Invoke();
            tracks[(start + k + 1) % tracks.Length].Prepare?.Invoke();
            while (track.Ready?.Invoke() == false && !stop.IsCancellationRequested)
            {
                var quiet = new MemoryStream();
                new MpegAudioEncoder(track.SampleRate).Encode(new float[track.SampleRate / 2], quiet);
                await sender.Write(quiet.ToArray(), stop.Token);
                await Task.Delay(250, stop.Token);
            }
            sender.Title = track.Artist + " - " + track.Title;
            var samples = track.Samples();
            var encoder = new MpegAudioEncoder(track.SampleRate);
            int block = MpegAudioEncoder.FrameSamples * 2 * 20;
            for (int at = 0; at < samples.Length; at += block)
            {
                var chunk = new MemoryStream();
                encoder.Encode(samples.AsSpan(at, Math.Min(block, samples.Length - at)), chunk);
                await sender.Write(chunk.ToArray(), stop.Token);
                sentSeconds += Math.Min(block, samples.Length - at) / 2.0 / track.SampleRate;
                double ahead = sentSeconds - (DateTime.UtcNow - started).TotalSeconds;
                if (ahead > 2)
                    await Task.Delay(TimeSpan.FromSeconds(ahead - 2), stop.Token);
            }
        }
    }

    /// <summary>Writes sound with a title block after every <see cref="MetaInterval"/> bytes, when titles were asked for.</summary>
    sealed class MetaWriter(NetworkStream stream, bool titles)
    {
        public string Title = "";
        string sentTitle = "";
        int untilMeta = MetaInterval;

        public async Task Write(byte[] data, CancellationToken stop)
        {
            int at = 0;
            while (at < data.Length)
            {
                int n = titles ? Math.Min(untilMeta, data.Length - at) : data.Length - at;
                await stream.WriteAsync(data.AsMemory(at, n), stop);
                at += n;
                untilMeta -= n;
                if (titles && untilMeta == 0)
                {
                    await stream.WriteAsync(Meta(), stop);
                    untilMeta = MetaInterval;
                }
            }
        }

        byte[] Meta()
        {
            if (Title == sentTitle)
                return [0];
            sentTitle = Title;
            var text = Encoding.UTF8.GetBytes($"StreamTitle='{Title.Replace("'", "’", StringComparison.Ordinal)}';");
            int blocks = (text.Length + 15) / 16;
            var meta = new byte[1 + blocks * 16];
            meta[0] = (byte)blocks;
            text.CopyTo(meta, 1);
            return meta;
        }
    }

    public void Dispose()
    {
        stop.Cancel();
        listener.Stop();
        stop.Dispose();
    }
}
