using VezRanger.Engine;

namespace VezRanger.Game.Radio;

/// <summary>
/// The sound options' radio test in the menu: each test tunes to the next station of the fullest list and plays it
/// through its own source, so the player can hear whether the radio will work before driving.
/// </summary>
public sealed class TestRadioPlayer : Component
{
    [Required]
    public AudioSource Source = null!;

    /// <summary>The stations tuned through, asked for at each test.</summary>
    [Required]
    public Func<IReadOnlyList<Station>> Stations = null!;

    int index = -1;
    RadioStream? stream;
    string station = "";

    public bool IsBuffering => stream?.Status is RadioStream.State.Connecting or RadioStream.State.Buffering;

    public float BufferProgress => stream?.BufferProgress ?? 0;

    /// <summary>Sound is coming out.</summary>
    public bool IsPlayingAudio => stream?.Status == RadioStream.State.Playing && Source.IsPlaying;

    /// <summary>The station's own name once it gives one, else the list's.</summary>
    public string StationName => stream is { Status: RadioStream.State.Playing } s ? s.StationName : station;

    public void NextAndPlay()
    {
        Stop();
        var list = Stations();
        if (list.Count == 0)
            return;
        index = (index + 1) % list.Count;
        station = list[index].Name;
        stream = new RadioStream(list[index].Url, RADIO_MANAGER.StreamCacheKb / 1024f);
    }

    public void Stop()
    {
        stream?.Dispose();
        stream = null;
        Source.Stop();
        Source.Clip = null;
    }

    protected override void OnFrame()
    {
        if (stream is { Status: RadioStream.State.Playing, Ring: { } ring } && !Source.IsPlaying)
        {
            Source.Clip = ring.Clip;
            Source.Loop = false;
            Source.Play();
        }
    }

    protected override void OnDisable() => Stop();

    protected override void OnDestroy() => stream?.Dispose();
}
