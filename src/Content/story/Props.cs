using System.Numerics;
using VezRanger.Content.Kit;
using VezRanger.Engine;

namespace VezRanger.Content.Story;

/// <summary>The small things that missions hand to the player.</summary>
public static class Props
{
    /// <summary>
    /// A fuel pump's nozzle: a black grip, a trigger guard and a steel spout ahead (+Z), and the hose that hangs from
    /// the grip in a loop and goes back into the pump's face under the spout.
    /// </summary>
    public static readonly Mesh Nozzle = MeshBuilder.Lazy(
        "fuel nozzle",
        b =>
        {
            b.Paint(Palette.SignBlack).BevelBox(new(0, 0, 0), new(0.06f, 0.16f, 0.08f), 0.015f);
            b.Paint(Palette.PaintYellow).Box(new(0, 0.1f, 0.06f), new(0.065f, 0.05f, 0.2f));
            b.Paint(Palette.Metal).Tube(new(0, 0.1f, 0.16f), new(0, 0.07f, 0.32f), 0.014f, 0.012f);
            b.Paint(Palette.SignBlack).Tube(new(0, -0.08f, 0), new(0, -0.5f, -0.06f), 0.02f, 0.02f);
            b.Tube(new(0, -0.5f, -0.06f), new(0, -0.78f, 0.32f), 0.02f, 0.02f);
        }
    );
}
