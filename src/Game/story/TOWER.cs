using VezRanger.Engine;
using VezRanger.Game.World;

namespace VezRanger.Game.Story;

/// <summary>
/// A radio tower: its warning lamp on the mast's top, lit at night, red until the tower's fuse box has been
/// reconfigured and green after; the box's name tells the on-foot look which of the two it is.
/// </summary>
public sealed class TOWER : Component, IDayNightObject
{
    public static readonly Rgba Red = new(1f, 0f, 0f);
    public static readonly Rgba Green = new(0f, 1f, 0f);

    /// <summary>The tower's number 0 to 29, which names its key.</summary>
    public int INDEX;

    /// <summary>The warning lamp; its glow, when it has one, takes the lamp's colour.</summary>
    public Light? LIGHT;

    /// <summary>The fuse box the player looks at.</summary>
    public Node? BOX;

    /// <summary>Markers of the state: the red lamp's glass while not switched over, the green one's after.</summary>
    public Node? GL_NO,
        GL_YES;

    /// <summary>The fuse box's look after and before the switch-over.</summary>
    public Material? ON_,
        OFF_;

    /// <summary>True once the tower's key says it has been switched over.</summary>
    public bool Switched => Keys.Tower(INDEX).Get() != 0;

    protected override void OnEnable() => Show(Switched, Switched ? "FUSE_BOX_" : "FUSE_BOX");

    public void NIGHT_MODE()
    {
        Lamp(Switched ? Green : Red);
        LIGHT?.Node.SetActive(true);
    }

    public void DAY_MODE() => LIGHT?.Node.SetActive(false);

    void Show(bool switched, string boxName)
    {
        Lamp(switched ? Green : Red);
        if (BOX != null)
        {
            BOX.Name = boxName;
            if (BOX.GetComponent<MeshRenderer>() is { } r && (switched ? ON_ : OFF_) is { } m)
                r.Material = m;
        }
        GL_NO?.SetActive(!switched);
        GL_YES?.SetActive(switched);
    }

    void Lamp(Rgba colour)
    {
        if (LIGHT == null)
            return;
        LIGHT.Color = colour;
        foreach (var glow in LIGHT.Node.GetComponentsInChildren<Sprite>(includeInactive: true))
            glow.Color = colour.WithAlpha(glow.Color.A);
    }
}
