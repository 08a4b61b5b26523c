using System.Text.Json;

namespace VezRanger.Game.Radio;

/// <summary>The player's own music: the copied files' full paths in the order they came, kept as JSON in "TRACK_PLAYLIST".</summary>
public sealed class TrackPlaylist
{
    public List<string> tracks = [];

    public bool AddTrack(string path)
    {
        if (string.IsNullOrEmpty(path) || tracks.Contains(path))
            return false;
        tracks.Add(path);
        return true;
    }

    public bool RemoveTrack(int index)
    {
        if (index < 0 || index >= tracks.Count)
            return false;
        tracks.RemoveAt(index);
        return true;
    }

    /// <summary>Drops empty paths and the files that are gone.</summary>
    public void CleanupInvalidTracks() => tracks.RemoveAll(p => string.IsNullOrEmpty(p) || !File.Exists(p));

    public int GetTrackCount()
    {
        CleanupInvalidTracks();
        return tracks.Count;
    }

    public string GetTrackName(int index) => index >= 0 && index < tracks.Count ? Path.GetFileNameWithoutExtension(tracks[index]) : "";

    public List<string> GetTrackNames() => [.. tracks.Select(Path.GetFileNameWithoutExtension).Select(n => n ?? "")];

    public string? GetTrackPath(int index) => index >= 0 && index < tracks.Count ? tracks[index] : null;

    /// <summary>The compact stored form: {"tracks":[…]}.</summary>
    public string ToJson() => JsonSerializer.Serialize(new Stored { tracks = tracks });

    /// <summary>The playlist of a stored string; a broken one reads as empty.</summary>
    public static TrackPlaylist FromJson(string json)
    {
        try
        {
            var stored = JsonSerializer.Deserialize<Stored>(json);
            return new TrackPlaylist { tracks = stored?.tracks?.Where(t => t != null).ToList() ?? [] };
        }
        catch (JsonException)
        {
            return new TrackPlaylist();
        }
    }

    sealed class Stored
    {
        public List<string> tracks { get; set; } = [];
    }
}
