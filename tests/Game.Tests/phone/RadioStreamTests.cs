/*
 * Runs RadioStream against small servers on the local machine, so no outside station is needed.
 * The tests start a server or take a port, open a stream to it and use Until to poll its status,
 * because connecting and buffering go on in the background.
 */
using System.Net;
using System.Net.Sockets;
using VezRanger.Game.Radio;

namespace VezRanger.Game.Tests.Handset;

/// <summary>The radio against stations on the loopback: ours, a dead one, and one that sends no sound.</summary>
[Collection("game")]
public sealed class RadioStreamTests
{
    /// <summary>
    /// Makes a 440 Hz sine as interleaved stereo, the same value left and right. Six seconds at
    /// 32000 give 192000 pairs, or 384000 numbers.
    /// </summary>
    static float[] Tone(float seconds, int rate = 32000)
    {
        var s = new float[(int)(seconds * rate) * 2];
        for (int i = 0; i < s.Length / 2; i++)
            s[2 * i] = s[2 * i + 1] = 0.3f * MathF.Sin(2 * MathF.PI * 440 * i / rate);
        return s;
    }

    static async Task<RadioStream.State> Until(RadioStream s, Func<RadioStream, bool> done, int seconds = 10)
    {
        // Looks twenty times a second, so 10 seconds are 200 looks. Running out of time doesn't
        // throw: the status reached is returned and the caller's assertion decides.
        for (int i = 0; i < seconds * 20 && !done(s); i++)
            await Task.Delay(50);
        return s.Status;
    }

    [Fact]
    public async Task OurStationBuffersPlaysAndNamesItsSong()
    {
        using var server = StationServer.Start(
            0,
            new Dictionary<string, (string, StationTrack[])> { ["test"] = ("Test FM", [new("Fields", "Vez", 32000, () => Tone(6))]) }
        )!;
        using var stream = new RadioStream($"http://127.0.0.1:{server.Port}/test", 0.5f);
        // Waits for the title as well as for Playing, since either may come first. The stream's
        // own problem text is the message if this fails.
        var state = await Until(stream, s => s.Status == RadioStream.State.Playing && s.SongTitle.Length > 0);
        Assert.True(state == RadioStream.State.Playing, stream.Problem);
        Assert.Equal("Test FM", stream.StationName);
        Assert.Equal("Vez - Fields", stream.SongTitle);
        Assert.True(stream.Ring!.Buffered >= 0.5f);
        Assert.Equal(1, stream.BufferProgress);
    }

    [Fact]
    public async Task ADeadStationFailsWithAReason()
    {
        // Port 0 lets the system choose a free port. Stopping the listener at once leaves a number
        // on which nothing answers.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        int port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        using var stream = new RadioStream($"http://127.0.0.1:{port}/none", 0.5f);
        Assert.Equal(RadioStream.State.Failed, await Until(stream, s => s.Status == RadioStream.State.Failed));
        Assert.NotEmpty(stream.Problem);
    }

    [Fact]
    public async Task AStationThatSendsNoSoundIsGivenUp()
    {
        var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        int port = ((IPEndPoint)listener.LocalEndpoint).Port;
        // Accepts one listener, sends a valid header and then 400 blocks, each filled with a
        // single repeated byte, over at least 8 seconds. Data keeps arriving but holds no playable
        // sound, so the stream can't simply wait for the connection to end.
        _ = Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            var net = client.GetStream();
            await net.WriteAsync("HTTP/1.0 200 OK\r\nContent-Type: audio/mpeg\r\n\r\n"u8.ToArray());
            var junk = new byte[4096];
            for (int i = 0; i < 400; i++)
            {
                Array.Fill(junk, (byte)(i * 7));
                await net.WriteAsync(junk);
                await Task.Delay(20);
            }
        });
        // The timeouts are static. They are cut to 1 second so that giving up fits into the 8
        // seconds allowed below, and the finally block sets 8 and 10 seconds for the tests that
        // follow.
        RadioStream.ConnectTimeout = TimeSpan.FromSeconds(1);
        RadioStream.StallTimeout = TimeSpan.FromSeconds(1);
        try
        {
            using var stream = new RadioStream($"http://127.0.0.1:{port}/junk", 0.5f);
            Assert.Equal(RadioStream.State.Failed, await Until(stream, s => s.Status == RadioStream.State.Failed, 8));
        }
        finally
        {
            RadioStream.ConnectTimeout = TimeSpan.FromSeconds(8);
            RadioStream.StallTimeout = TimeSpan.FromSeconds(10);
            listener.Stop();
        }
    }

    [Fact]
    public void TheStationListsTakeOnlyWebAddresses()
    {
        // Only the form of the address is judged, so no station has to be running on that port.
        Assert.True(RadioStations.IsStreamAddress("http://127.0.0.1:47810/country"));
        Assert.False(RadioStations.IsStreamAddress("file:///etc/passwd"));
        Assert.False(RadioStations.IsStreamAddress(""));
    }
}
