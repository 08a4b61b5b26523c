using System.Numerics;
using System.Runtime.CompilerServices;
using VezRanger.Desktop.Rendering;
using VezRanger.Engine;

namespace VezRanger.Desktop;

public sealed unsafe partial class SceneRenderer
{
    /// <summary>
    /// Pictures of models for cards and icons. A picture is handed out at once, clear; it is drawn at the start of
    /// the first frame in which an image on screen shows it, under a studio light, framed to fit, and the texture
    /// then holds it. A scene's load asks for many that no screen shows yet, and they cost nothing until they do.
    /// </summary>
    sealed class ModelPictures : IPictureMaker
    {
        // Held by the picture: a picture that nothing shows or keeps any longer takes its model with it.
        public readonly ConditionalWeakTable<Texture, Request> Waiting = new();

        /// <summary>What a waiting picture is of, and how it is taken.</summary>
        public sealed record Request(Node Model, int Size, PictureAngle Angle);

        // Held by the model: a model made only to be pictured, which nothing else keeps, takes its entry with it
        // when it goes, so that screens built again at each load don't pile up their pictures.
        readonly ConditionalWeakTable<Node, Dictionary<(int, PictureAngle), Texture>> made = new();

        public Texture Picture(Node model, int size, PictureAngle angle)
        {
            size = Math.Clamp(size, 16, 2048);
            var ofModel = made.GetOrCreateValue(model);
            if (ofModel.TryGetValue((size, angle), out var t))
                return t;
            var blank = new TextureData(size, size, new byte[size * size * 4]);
            t = new Texture($"picture of {model.Name}", () => blank) { Repeat = false };
            ofModel[(size, angle)] = t;
            Waiting.Add(t, new Request(model, size, angle));
            return t;
        }

        /// <summary>Lets go of the models that are gone with their scene, so that they don't outlive it.</summary>
        public void ForgetDestroyed()
        {
            foreach (var (model, _) in made.Where(e => e.Key.IsDestroyed).ToArray())
                made.Remove(model);
            foreach (var (picture, _) in Waiting.Where(e => e.Value.Model.IsDestroyed).ToArray())
                Waiting.Remove(picture);
        }
    }

    ModelPictures? pictures;
    FrameBuffer? pictureTarget;
    readonly List<Engine.UI.Image> images = [];

    void InstallPictureMaker()
    {
        pictures = new ModelPictures();
        Engine.Pictures.Maker = pictures;
    }

    void DrawWaitingPictures()
    {
        if (pictures == null)
            return;
        Scenes.FindAllOfType(images);
        foreach (var image in images)
            if (image.IsActiveAndEnabled && image.Texture is { } t && pictures.Waiting.TryGetValue(t, out var w))
            {
                pictures.Waiting.Remove(t);
                t.Replace(DrawPicture(w.Model, w.Size, w.Angle));
            }
        images.Clear();
    }

    static bool ActiveUpTo(Node n, Node top)
    {
        for (var a = n; a != null && a != top; a = a.Parent)
            if (!a.ActiveSelf)
                return false;
        return true;
    }

    /// <summary>Draws a model alone, seen from the angle, and reads the picture back top row first.</summary>
    TextureData DrawPicture(Node model, int size, PictureAngle angle)
    {
        var alone = new FrameScene { Detached = true };
        alone.Meshes = [.. model.GetComponentsInChildren<MeshRenderer>(includeInactive: true)];
        if (model.GetComponent<MeshRenderer>() is { } own && !alone.Meshes.Contains(own))
            alone.Meshes.Add(own);
        // parts switched off under the model stay out of its picture
        alone.Meshes.RemoveAll(r => r.Mesh == null || !r.Enabled || !ActiveUpTo(r.Node, model));

        // the corners of every part's box, to frame the model tightly from the chosen side
        var corners = new List<Vector3>();
        foreach (var r in alone.Meshes)
        {
            var (lo, hi) = r.Mesh!.Data.Bounds();
            var w = r.Node.WorldMatrix;
            for (int i = 0; i < 8; i++)
                corners.Add(
                    Vector3.Transform(new Vector3((i & 1) == 0 ? lo.X : hi.X, (i & 2) == 0 ? lo.Y : hi.Y, (i & 4) == 0 ? lo.Z : hi.Z), w)
                );
        }
        var data = new byte[size * size * 4];
        if (corners.Count == 0)
            return new TextureData(size, size, data);
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var c in corners)
        {
            min = Vector3.Min(min, c);
            max = Vector3.Max(max, c);
        }
        var center = (min + max) / 2f;
        var rot = MathX.Euler(angle.Pitch, angle.Yaw + 180f, 0);
        var right = Vector3.Transform(Vector3.UnitX, rot);
        var up = Vector3.Transform(Vector3.UnitY, rot);
        var forward = Vector3.Transform(Vector3.UnitZ, rot);
        const float fov = 30f;
        // each corner must fall inside the picture, with a margin: |offset across| / (distance + offset along) ≤ t
        float t = MathF.Tan(fov * MathX.Deg2Rad / 2f) * 0.88f * (angle.Zoom > 0 ? angle.Zoom : 1f);
        float distance = 0.05f;
        foreach (var c in corners)
        {
            var o = c - center;
            float across = MathF.Max(MathF.Abs(Vector3.Dot(o, right)), MathF.Abs(Vector3.Dot(o, up)));
            distance = MathF.Max(distance, across / t - Vector3.Dot(o, forward));
        }
        float depth = (max - min).Length();
        var eye = center - forward * distance;
        var view = ViewSetup.Perspective(eye, rot, fov, 1f, MathF.Max(0.01f, distance - depth), distance + depth);

        pictureTarget ??= new FrameBuffer(size, size);
        pictureTarget.Resize(size, size);
        pictureTarget.Bind();
        Gl.ColorMask(1, 1, 1, 1);
        Gl.DepthMask(1);
        Gl.ClearColor(0, 0, 0, 0);
        Gl.Clear(Gl.ColorBufferBit | Gl.DepthBufferBit);
        frontFace = Gl.Cw;
        WorldState();
        var savedKey = key;
        key = new KeyLight
        {
            Direction = Vector3.Normalize(Vector3.Transform(new Vector3(-0.5f, 0.8f, -0.6f), rot)),
            Color = new Vector3(0.95f, 0.92f, 0.86f),
            AmbientSky = new Vector3(0.55f, 0.57f, 0.62f),
            AmbientGround = new Vector3(0.3f, 0.28f, 0.26f),
        };
        alone.EyePosition = eye;
        viewStamp++;
        var lights = new LampSet();
        var pictureList = new DrawList();
        pictureList.Collect(view, alone, shadows: false, lamps: lights);
        var globals = new ViewGlobals(view, ShadowView.None, key, lights, Fog: false);
        DrawItems(pictureList, globals);
        key = savedKey;

        Gl.PixelStorei(Gl.PackAlignment, 1);
        var rows = new byte[size * size * 4];
        fixed (byte* p = rows)
            Gl.ReadPixels(0, 0, size, size, Gl.Rgba, Gl.UnsignedByte, p);
        int stride = size * 4;
        for (int y = 0; y < size; y++)
            Buffer.BlockCopy(rows, (size - 1 - y) * stride, data, y * stride, stride);
        return new TextureData(size, size, data);
    }
}
