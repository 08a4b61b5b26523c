using System.Numerics;
using SkiaSharp;
using VezRanger.Content.Kit.Textures;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Content.Services;

public static partial class HomeInteriors
{
    /// <summary>
    /// The day through a home's windows: the yard outside in the light of the hour, its sky the sky's own colour at
    /// the horizon, and a soft light over the room by day; at night the yard goes dark and the room's own lamps do
    /// the work.
    /// </summary>
    sealed class WindowDaylight : Component
    {
        public static readonly Material Panes = new("Home window panes", Rgba.White, Shading.Unlit) { Texture = Yard };

        /// <summary>How much brighter than the horizon the view's white reads: a window is the brightest thing in a room by day.</summary>
        const float Glow = 1.15f;

        Light? fill;

        protected override void OnCreate()
        {
            fill = Node.AddChild("Daylight", new Vector3(0, Height - 0.3f, 2.4f))
                .AddComponent(
                    new Light
                    {
                        Kind = LightKind.Point,
                        Color = new(0.92f, 0.95f, 1f),
                        Intensity = 0.9f,
                        Range = 11f,
                    }
                );
            Follow();
        }

        protected override void OnFrame()
        {
            if (Time.EveryNthFrame(30))
                Follow();
        }

        void Follow()
        {
            bool night = GAME_MANAGER.IS_NIGHT;
            var sky = WorldEnvironment.SkyHorizon;
            Panes.Color = new Rgba(MathF.Min(sky.R * Glow, 1f), MathF.Min(sky.G * Glow, 1f), MathF.Min(sky.B * Glow, 1f));
            if (fill != null)
                fill.Node.SetActive(!night);
        }
    }

    /// <summary>
    /// The yard seen through a window, painted in daylight's neutral colours for the sky's tint to colour: a sky
    /// paling to the horizon, the village's trees, a plank fence and the grass before it.
    /// </summary>
    static readonly Texture Yard = Painter.Lazy(
        "home window yard",
        192,
        240,
        (c, v) =>
        {
            using (
                var sky = new SKPaint
                {
                    Shader = SKShader.CreateLinearGradient(
                        new SKPoint(0, 0),
                        new SKPoint(0, 140),
                        [new SKColor(176, 206, 250), new SKColor(250, 250, 248)],
                        SKShaderTileMode.Clamp
                    ),
                }
            )
                c.DrawRect(0, 0, 192, 150, sky);
            using (var trees = Painter.Fill(new Rgba(0.32f, 0.46f, 0.28f)))
            {
                c.DrawRect(0, 130, 192, 40, trees);
                for (float x = -8; x < 200; x += v.Range(14f, 26f))
                    c.DrawCircle(x, 132 - v.Range(0f, 14f), v.Range(10f, 18f), trees);
            }
            using (var far = Painter.Fill(new Rgba(0.26f, 0.38f, 0.24f)))
                for (float x = 20; x < 192; x += v.Range(50f, 80f))
                {
                    c.DrawRect(x - 2, 96, 4, 50, far);
                    c.DrawOval(x, 100, 9, 22, far);
                }
            using (var grass = Painter.Fill(new Rgba(0.5f, 0.64f, 0.32f)))
                c.DrawRect(0, 168, 192, 72, grass);
            using (var dirt = Painter.Fill(new Rgba(0.62f, 0.55f, 0.42f)))
                Painter.Path(c, [new SKPoint(70, 240), new SKPoint(92, 190), new SKPoint(104, 190), new SKPoint(140, 240)], dirt);
            // The fence across the yard: two rails and a plank every 9 px.
            using var wood = Painter.Fill(new Rgba(0.56f, 0.46f, 0.36f));
            c.DrawRect(0, 166, 192, 4, wood);
            c.DrawRect(0, 184, 192, 4, wood);
            for (float x = 2; x < 192; x += 9)
                c.DrawRect(x, 158 + v.Range(-1f, 2f), 6, 40, wood);
            // The glass's sheen: two faint bands slanting across the view.
            using var sheen = new SKPaint { Color = new SKColor(255, 255, 255, 34), IsAntialias = true };
            Painter.Path(c, [new SKPoint(30, 0), new SKPoint(70, 0), new SKPoint(0, 110), new SKPoint(0, 50)], sheen);
            Painter.Path(c, [new SKPoint(96, 0), new SKPoint(112, 0), new SKPoint(20, 240), new SKPoint(4, 240)], sheen);
        },
        repeat: false
    );
}
