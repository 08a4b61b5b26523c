using VezRanger.Engine;

namespace VezRanger.Content.JobsCargo;

/// <summary>The cargo company's colours: its blue and yellow livery, and the paper of its forms.</summary>
public static class CargoLook
{
    public static readonly Rgba CompanyBlue = Rgba.Hex("#2F5C8A");
    public static readonly Rgba CompanyYellow = Rgba.Hex("#F2C230");
    public static readonly Rgba Paper = Rgba.Hex("#EDE6D6");
    public static readonly Rgba Ink = Rgba.Hex("#2A2722");

    /// <summary>A condition mark at rest: faint, and unlike every colour the marks take.</summary>
    public static readonly Rgba MarkIdle = new(1, 1, 1, 0.16f);
}
