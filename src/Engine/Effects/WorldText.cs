namespace VezRanger.Engine;

/// <summary>How a line of text sits against its node.</summary>
public enum TextAnchor
{
    Center,
    Left,
    Right,
}

/// <summary>Text standing in the world: number plates, signs, damage numbers, names over rivals. Cyrillic and Latin.</summary>
public sealed class WorldText : Component
{
    string text = "";

    public string Text
    {
        get => text;
        set
        {
            if (text == value)
                return;
            text = value ?? "";
            Version++;
        }
    }

    public Rgba Color { get; set; } = Rgba.White;

    /// <summary>Height of a line in metres.</summary>
    public float LineHeight { get; set; } = 0.3f;

    public TextAnchor Anchor { get; set; } = TextAnchor.Center;

    public bool Bold { get; set; }

    /// <summary>Turns to face the camera; off, it reads from the node's -Z side like a sign.</summary>
    public bool Billboard { get; set; }

    public bool AlwaysOnTop { get; set; }

    /// <summary>Dark edge around letters so they read over any background.</summary>
    public bool Outline { get; set; }

    /// <summary>Beyond this many metres from the view it isn't drawn; 0 draws it at any distance.</summary>
    public float DrawDistance { get; set; }

    /// <summary>Bumped when the text changes, for the renderer's cache.</summary>
    public int Version { get; private set; }
}
