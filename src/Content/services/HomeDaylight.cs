using System.Numerics;
using VezRanger.Engine;
using VezRanger.Game.Core;

namespace VezRanger.Content.Services;

public static partial class HomeInteriors
{
    /// <summary>
    /// The day through a home's windows: bright panes and a soft light over the room by day, dark panes at night,
    /// when the room's own lamps do the work.
    /// </summary>
    sealed class WindowDaylight : Component
    {
        public static readonly Material Panes = new("Home window panes", Rgba.White, Shading.Unlit);

        static readonly Rgba Day = new(0.52f, 0.68f, 0.86f),
            Night = new(0.05f, 0.07f, 0.14f);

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
            Panes.Color = night ? Night : Day;
            Panes.Emission = night ? Night : Day.Scaled(0.2f);
            if (fill != null)
                fill.Node.SetActive(!night);
        }
    }
}
