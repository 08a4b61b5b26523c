using System.Numerics;
using Raylib_cs;
using VezRanger.Engine;
using VezRanger.Engine.UI;
using Image = VezRanger.Engine.UI.Image;

namespace VezRanger.Desktop;

/// <summary>
/// Draws every active canvas over the 3D view at the window's full resolution: boxes with rounded corners, outlines
/// and fills, textures and camera pictures, icons and text, clipped by masks and faded by groups.
/// </summary>
public static partial class UiRenderer
{
    static readonly UiTextures textures = new();
    static Rect screen;

    // The turn and scale of the elements being drawn, about their pivots (a needle, a steering wheel); null when none.
    static Matrix3x2? transform;

    public static void Draw()
    {
        Ui.UpdateLayout();
        float scale = Ui.Scale;
        screen = new Rect(0, 0, Screen.Width, Screen.Height);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthTest();
        // plain colour samples the white patch of the texts' atlas, so that boxes and texts share a draw
        var (atlas, white) = textures.Atlas;
        Raylib.SetShapesTexture(atlas, white);
        open = null;
        var canvases = Ui.Canvases;
        for (int i = 0; i < canvases.Count; i++)
            DrawNode(canvases[i].Node, 1f, screen, scale);
        Rlgl.DrawRenderBatchActive();
        Raylib.EndScissorMode();
        Rlgl.EnableBackfaceCulling();
        textures.EndFrame();
    }

    static void DrawNode(Node node, float alpha, Rect clip, float scale)
    {
        if (!node.ActiveInHierarchy)
            return;
        var components = node.Components;
        for (int i = 0; i < components.Count; i++)
            if (components[i] is CanvasGroup { Enabled: true } g)
                alpha *= g.Alpha;
        if (alpha <= 0.002f)
            return;
        var ui = node.GetComponent<UiRect>();
        var box = ui != null ? Snap(ui.Rect.Scaled(scale)) : clip;
        var outer = transform;
        if (ui != null && (node.LocalRotation != Quaternion.Identity || node.LocalScale != Vector3.One))
            transform = Turn(node, box, ui.Pivot) * (outer ?? Matrix3x2.Identity);
        if (box.Intersect(clip) is { Width: > 0, Height: > 0 } || ui == null || transform != null)
            for (int i = 0; i < components.Count; i++)
            {
                var c = components[i];
                if (!c.Enabled || c.IsDestroyed)
                    continue;
                if (c is Image img)
                    DrawImage(img, box, alpha, scale, clip);
                else if (c is Label label)
                    DrawLabel(label, box, alpha, scale);
            }
        // Masks clip upright boxes; under a turn they clip nothing.
        bool masks = ui != null && transform == null && node.GetComponent<Mask>() is { Enabled: true };
        var inner = masks ? clip.Intersect(box) : clip;
        if (masks && inner.Width <= 0)
        {
            transform = outer;
            return;
        }
        if (masks)
            Scissor(inner);
        var children = node.Children;
        for (int i = 0; i < children.Count; i++)
            if (!Ui.IsOwnCanvas(children[i]))
                DrawNode(children[i], alpha, inner, scale);
        if (masks)
            Scissor(clip);
        transform = outer;
    }

    // The node's own turn about Z (counter-clockwise on screen for positive angles) and scale, about its pivot.
    static Matrix3x2 Turn(Node node, Rect box, Vector2 pivot)
    {
        var q = node.LocalRotation;
        float angle = -2f * MathF.Atan2(q.Z, q.W);
        var p = new Vector2(box.X + box.Width * pivot.X, box.Y + box.Height * pivot.Y);
        var s = node.LocalScale;
        return Matrix3x2.CreateTranslation(-p)
            * Matrix3x2.CreateScale(s.X, s.Y)
            * Matrix3x2.CreateRotation(angle)
            * Matrix3x2.CreateTranslation(p);
    }

    static Vector2 At(Vector2 p) => transform is { } m ? Vector2.Transform(p, m) : p;

    /// <summary>
    /// Where plain colour samples the shapes texture: its white texel, for the sheet it lies on also holds the
    /// default font's glyphs, which a quad spread over the whole sheet would show.
    /// </summary>
    static Vector2 WhiteTexel()
    {
        var white = Raylib.GetShapesTextureRectangle();
        var sheet = Raylib.GetShapesTexture();
        return new Vector2(
            (white.X + white.Width / 2) / MathF.Max(1, sheet.Width),
            (white.Y + white.Height / 2) / MathF.Max(1, sheet.Height)
        );
    }

    /// <summary>
    /// A quad through the current turn: a box of colour, or part of a texture (uv from its top left). Every picture of
    /// the interface is drawn here rather than by the window library's own calls, which lose the texture when the batch
    /// fills just as a picture follows triangles: the batch is drawn, the next draw keeps the triangles' mode, and
    /// opening a draw of quads then sets the default white texture, so the picture came out as a white box.
    /// </summary>
    internal static void Quad(Rect r, Color tint, uint texture = 0, Vector2 uv0 = default, Vector2? uv1 = null)
    {
        var t1 = uv1 ?? Vector2.One;
        if (texture == 0)
            uv0 = t1 = WhiteTexel();
        BeginTriangles(texture != 0 ? texture : Raylib.GetShapesTexture().Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        void V(float x, float y, float u, float v)
        {
            var p = At(new Vector2(x, y));
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        V(r.X, r.Y, uv0.X, uv0.Y);
        V(r.X, r.Bottom, uv0.X, t1.Y);
        V(r.Right, r.Bottom, t1.X, t1.Y);
        V(r.X, r.Y, uv0.X, uv0.Y);
        V(r.Right, r.Bottom, t1.X, t1.Y);
        V(r.Right, r.Y, t1.X, uv0.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    /// <summary>
    /// Opens a draw of triangles with a texture. A change of mode opens a draw with the default texture, and a change of
    /// texture after triangles opens one in the batch's default mode of quads, where triangles come out as slivers
    /// across the screen; mode, texture, then mode and texture again leave a draw of triangles with this texture
    /// whichever draw came before.
    /// </summary>
    static void BeginTriangles(uint texture)
    {
        Opens(texture, quads: false);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(texture);
    }

    /// <summary>
    /// The draw that the window library's batch is filling, by its texture (0 for its default, which its lines take)
    /// and whether of quads: it hands the device a draw for each run of one texture and mode, and all it holds at a
    /// change of the clip.
    /// </summary>
    static (uint Texture, bool Quads)? open;

    /// <summary>Counts a draw where the next shape opens one: at a change of texture or mode, or after the batch was drawn.</summary>
    static void Opens(uint texture, bool quads)
    {
        if (open == (texture, quads))
            return;
        open = (texture, quads);
        SceneRenderer.Stats.CountInterface();
    }

    static void Scissor(Rect r)
    {
        open = null;
        if (r == screen)
        {
            Raylib.EndScissorMode();
            return;
        }
        Raylib.BeginScissorMode((int)r.X, (int)r.Y, (int)MathF.Ceiling(r.Width), (int)MathF.Ceiling(r.Height));
    }

    // Whole pixels keep edges and text crisp.
    static Rect Snap(Rect r)
    {
        float x = MathF.Round(r.X),
            y = MathF.Round(r.Y);
        return new(x, y, MathF.Round(r.Right) - x, MathF.Round(r.Bottom) - y);
    }

    static void DrawImage(Image img, Rect box, float alpha, float scale, Rect clip)
    {
        var color = img.Color;
        var tint = ToColor(color with { A = color.A * alpha });
        if (box.Width <= 0 || box.Height <= 0)
            return;
        var tex =
            img.RenderTarget != null ? textures.Of(img.RenderTarget)
            : img.Texture != null ? textures.Of(img.Texture)
            : null;
        if (img.Icon != 0)
        {
            var glyph = textures.Icon(img.Icon, (int)MathF.Round(MathF.Min(box.Width, box.Height)));
            if (glyph is { } g)
                DrawTexture(g.Picture, FitSquare(box, g.Picture.Width), Flip.None, tint, img);
        }
        else if (tex is { } t)
        {
            var dest = img.PreserveAspect ? Fit(box, t.Texture.Width, t.Texture.Height) : box;
            DrawTexture(UiPicture.Whole(t.Texture), dest, t.Flipped ? Flip.Vertical : Flip.None, tint, img);
        }
        else if (color.A > 0)
            DrawBox(img, box, tint, scale, clip);
        if (img.OutlineWidth > 0)
        {
            var oc = img.OutlineColor;
            var o = ToColor(oc with { A = oc.A * alpha });
            float w = MathF.Max(1, img.OutlineWidth * scale);
            float r = img.CornerRadius * scale;
            if (transform != null)
            {
                Vector2 a = At(box.Min),
                    b = At(new(box.Right, box.Y)),
                    c = At(new(box.Right, box.Bottom)),
                    d = At(new(box.X, box.Bottom));
                Opens(0, quads: false);
                Raylib.DrawLineEx(a, b, w, o);
                Raylib.DrawLineEx(b, c, w, o);
                Raylib.DrawLineEx(c, d, w, o);
                Raylib.DrawLineEx(d, a, w, o);
            }
            else if (r > 0)
                RoundedLine(box, MathF.Min(r + w / 2, MathF.Min(box.Width, box.Height) / 2), w, o);
            else
                Frame(box, w, o);
        }
    }

    /// <summary>A square-cornered outline <paramref name="w"/> wide inside the box.</summary>
    static void Frame(Rect box, float w, Color o)
    {
        w = MathF.Min(w, MathF.Min(box.Width, box.Height) / 2);
        Quad(new Rect(box.X, box.Y, box.Width, w), o);
        Quad(new Rect(box.X, box.Bottom - w, box.Width, w), o);
        Quad(new Rect(box.X, box.Y + w, w, box.Height - 2 * w), o);
        Quad(new Rect(box.Right - w, box.Y + w, w, box.Height - 2 * w), o);
    }

    static void DrawBox(Image img, Rect box, Color tint, float scale, Rect clip)
    {
        float r = MathF.Min(img.CornerRadius * scale, MathF.Min(box.Width, box.Height) / 2);
        if (img.Fill == FillMethod.Radial)
        {
            Radial(box, img.FillAmount, img.FillFromEnd, tint, null, round: r >= MathF.Min(box.Width, box.Height) / 2 - 1);
            return;
        }
        var part = FillPart(img, box);
        if (part.Width <= 0 || part.Height <= 0)
            return;
        if (transform != null)
        {
            Quad(part, tint);
            return;
        }
        if (r < 1)
        {
            Quad(part, tint);
            return;
        }
        // A rounded box is filled by cutting the whole shape, so a bar keeps its rounded ends and a straight edge.
        bool cut = part != box;
        var cutClip = clip.Intersect(Snap(part));
        if (cut && cutClip.Width <= 0)
            return;
        if (cut)
            Scissor(cutClip);
        RoundedFill(box, r, tint);
        if (cut)
            Scissor(clip);
    }

    // The part of the box that a horizontal or vertical fill shows: from the left, or the bottom, unless from the end.
    static Rect FillPart(Image img, Rect box)
    {
        float a = img.FillAmount;
        return img.Fill switch
        {
            FillMethod.Horizontal when img.FillFromEnd => new(box.Right - box.Width * a, box.Y, box.Width * a, box.Height),
            FillMethod.Horizontal => new(box.X, box.Y, box.Width * a, box.Height),
            FillMethod.Vertical when img.FillFromEnd => new(box.X, box.Y, box.Width, box.Height * a),
            FillMethod.Vertical => new(box.X, box.Bottom - box.Height * a, box.Width, box.Height * a),
            _ => box,
        };
    }

    enum Flip
    {
        None,
        Vertical,
    }

    static void DrawTexture(UiPicture tex, Rect dest, Flip flip, Color tint, Image img)
    {
        if (img.Fill == FillMethod.Radial)
        {
            Radial(dest, img.FillAmount, img.FillFromEnd, tint, (tex, flip == Flip.Vertical), round: false);
            return;
        }
        var part = FillPart(img, dest);
        if (part.Width <= 0 || part.Height <= 0)
            return;
        // The same fraction of the picture as of the box.
        float u0 = (part.X - dest.X) / dest.Width,
            v0 = (part.Y - dest.Y) / dest.Height;
        float u1 = (part.Right - dest.X) / dest.Width,
            v1 = (part.Bottom - dest.Y) / dest.Height;
        if (flip == Flip.Vertical)
            (v0, v1) = (1 - v0, 1 - v1);
        Quad(part, tint, tex.Id, tex.At(u0, v0), tex.At(u1, v1));
    }

    // A clock-hand sweep from the top, clockwise (or anticlockwise from the end), over the box.
    static void Radial(Rect box, float amount, bool fromEnd, Color tint, (UiPicture Tex, bool Flipped)? texture, bool round)
    {
        if (amount <= 0)
            return;
        var c = box.Center;
        float hw = box.Width / 2,
            hh = box.Height / 2;
        float sweep = amount * 360f;
        int steps = Math.Max(2, (int)MathF.Ceiling(sweep / 4f));
        BeginTriangles(texture?.Tex.Id ?? Raylib.GetShapesTexture().Id);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        Vector2 Edge(float deg)
        {
            float rad = deg * MathF.PI / 180f * (fromEnd ? -1 : 1);
            var d = new Vector2(MathF.Sin(rad), -MathF.Cos(rad));
            if (round)
                return c + d * new Vector2(hw, hh);
            float t = MathF.Min(d.X != 0 ? hw / MathF.Abs(d.X) : float.MaxValue, d.Y != 0 ? hh / MathF.Abs(d.Y) : float.MaxValue);
            return c + d * t;
        }
        var white = WhiteTexel();
        void Vertex(Vector2 p)
        {
            float u = texture == null ? white.X : (p.X - box.X) / box.Width,
                v = texture == null ? white.Y : (p.Y - box.Y) / box.Height;
            if (texture is { Flipped: true })
                v = 1 - v;
            if (texture is { } t)
                (u, v) = (t.Tex.At(u, v).X, t.Tex.At(u, v).Y);
            p = At(p);
            Rlgl.TexCoord2f(u, v);
            Rlgl.Vertex2f(p.X, p.Y);
        }
        var prev = Edge(0);
        for (int i = 1; i <= steps; i++)
        {
            var next = Edge(sweep * i / steps);
            Vertex(c);
            Vertex(prev);
            Vertex(next);
            prev = next;
        }
        // A round dial's rim fades out over a pixel.
        if (round && texture == null && hw > 1 && hh > 1)
        {
            var grow = new Vector2((hw + 1) / hw, (hh + 1) / hh);
            prev = Edge(0);
            for (int i = 1; i <= steps; i++)
            {
                var next = Edge(sweep * i / steps);
                var (prevOut, nextOut) = (c + (prev - c) * grow, c + (next - c) * grow);
                Vertex(prev);
                Vertex(next);
                Rlgl.Color4ub(tint.R, tint.G, tint.B, 0);
                Vertex(nextOut);
                Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                Vertex(prev);
                Rlgl.Color4ub(tint.R, tint.G, tint.B, 0);
                Vertex(nextOut);
                Vertex(prevOut);
                Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
                prev = next;
            }
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void DrawLabel(Label label, Rect box, float alpha, float scale)
    {
        var text = textures.Text(label, scale);
        if (text is not { } t)
            return;
        var tint = ToColor(new Rgba(1, 1, 1, alpha * label.Color.A));
        float x = MathF.Round(box.X + t.Offset.X),
            y = MathF.Round(box.Y + t.Offset.Y);
        var p = t.Picture;
        Quad(new Rect(x, y, p.Width, p.Height), tint, p.Id, p.Uv0, p.Uv1);
    }

    static Rect Fit(Rect box, float w, float h)
    {
        float k = MathF.Min(box.Width / w, box.Height / h);
        return new(box.X + (box.Width - w * k) / 2, box.Y + (box.Height - h * k) / 2, w * k, h * k);
    }

    static Rect FitSquare(Rect box, float side) =>
        new(MathF.Round(box.X + (box.Width - side) / 2), MathF.Round(box.Y + (box.Height - side) / 2), side, side);

    static int Segments(float radius) => Math.Clamp((int)(radius / 1.5f), 6, 24);

    internal static Color ToColor(Rgba c) =>
        new(
            (byte)(MathX.Clamp01(c.R) * 255 + 0.5f),
            (byte)(MathX.Clamp01(c.G) * 255 + 0.5f),
            (byte)(MathX.Clamp01(c.B) * 255 + 0.5f),
            (byte)(MathX.Clamp01(c.A) * 255 + 0.5f)
        );
}
