using System.Text.Json;
using VezRanger.Engine;
using VezRanger.Game.Platform;

namespace VezRanger.Game.Radio;

/// <summary>A station of a list: the name the radio shows before the station names itself, and its stream's address.</summary>
public sealed record Station(string Name, string Url);

/// <summary>
/// The car radio's three station lists, one per radio level, and the address of the connectivity check. They are a
/// settings file of the data folder, "radio.json"; without one, the lists are our own stations on this computer.
/// </summary>
public sealed class RadioStations
{
    public const string FileName = "radio.json";

    /// <summary>The port of our own stations on the loopback.</summary>
    public const int DefaultPort = 47810;

    public IReadOnlyList<IReadOnlyList<Station>> Lists { get; init; } = [];

    /// <summary>The address the connectivity check asks; empty means no check is set, and the radio says so.</summary>
    public string Check { get; init; } = "";

    public int Port { get; init; } = DefaultPort;

    /// <summary>Our stations, by level: the basic radio gets two, the better ones more.</summary>
    public static RadioStations Ours(int port, IReadOnlyList<(string Id, string Name)> stations)
    {
        Station S(int i) => new(stations[i].Name, $"http://127.0.0.1:{port}/{stations[i].Id}");
        var all = Enumerable.Range(0, stations.Count).Select(S).ToList();
        return new RadioStations
        {
            Lists = [all.Take(2).ToList(), all.Take(Math.Min(4, all.Count)).ToList(), all],
            Check = $"http://127.0.0.1:{port}/ping",
            Port = port,
        };
    }

    /// <summary>The lists of the data folder's settings file, or <paramref name="fallback"/> where it names none.</summary>
    public static RadioStations Load(RadioStations fallback)
    {
        string path = DataFolder.File(FileName);
        byte[]? bytes = AtomicFile.Read(path, 1 << 20, out string? problem);
        if (bytes == null)
        {
            if (problem != null)
                Log.Warning($"{FileName} not read ({problem}); the radio plays its own stations");
            return fallback;
        }
        try
        {
            var file = JsonSerializer.Deserialize<File>(bytes, new JsonSerializerOptions { PropertyNameCaseInsensitive = true });
            if (file == null)
                return fallback;
            var lists = file
                .Lists?.Select(l =>
                    (IReadOnlyList<Station>)[.. l.Where(s => IsStreamAddress(s.Url)).Select(s => new Station(s.Name ?? s.Url!, s.Url!))]
                )
                .ToList();
            return new RadioStations
            {
                Lists = lists is { Count: 3 } ? lists : fallback.Lists,
                Check = file.Check ?? fallback.Check,
                Port = file.Port is > 0 and < 65536 ? file.Port.Value : fallback.Port,
            };
        }
        catch (JsonException e)
        {
            Log.Warning($"{FileName} not read ({e.Message}); the radio plays its own stations");
            return fallback;
        }
    }

    /// <summary>Only web addresses are streamed; a file or any other scheme in the list is left out.</summary>
    public static bool IsStreamAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out var u) && (u.Scheme == Uri.UriSchemeHttp || u.Scheme == Uri.UriSchemeHttps);

    sealed class File
    {
        public List<List<FileStation>>? Lists { get; set; }
        public string? Check { get; set; }
        public int? Port { get; set; }
    }

    sealed class FileStation
    {
        public string? Name { get; set; }
        public string? Url { get; set; }
    }
}
