using VezRanger.Engine;

namespace VezRanger.Game.Platform;

/// <summary>Picks a picture file from the user's own pictures; answers with its path, or null when cancelled.</summary>
public interface IGallery
{
    bool IsBusy { get; }

    void PickImage(Action<string?> picked);
}

/// <summary>Cuts a square out of a picture; answers with the square, or null when cancelled.</summary>
public interface ICropper
{
    bool IsOpen { get; }

    void Show(Texture picture, Action<Texture?> done);
}
