using VezRanger.Engine;
using VezRanger.Game.Core;
using VezRanger.Game.Platform;

namespace VezRanger.Content.Kit.UI;

/// <summary>The gallery on the desktop: the file dialog opened in the user's pictures folder, for PNG and JPEG files.</summary>
public sealed class PicturesFolderGallery(Node canvas) : IGallery
{
    public static readonly Text Title = new("Выберите фото", "Choose a photo");
    public static readonly Text Choose = new("Выбрать", "Choose");
    static readonly string[] Kinds = [".png", ".jpg", ".jpeg"];

    FileDialog? dialog;

    public bool IsBusy => dialog != null && !dialog.Node.IsDestroyed && dialog.Node.ActiveInHierarchy;

    public void PickImage(Action<string?> picked) =>
        dialog = FileDialog.Open(
            canvas,
            new FileDialogRequest(Title, Choose, UserFolders.Pictures, "", Kinds, Save: false),
            p => picked(p)
        );
}

/// <summary>The square cropper of the kit, on a canvas.</summary>
public sealed class SquareCropper(Node canvas) : ICropper
{
    public bool IsOpen => Cropper.IsOpen;

    public void Show(Texture picture, Action<Texture?> done) => Cropper.Open(canvas, picture, done);
}
