namespace VezRanger.Engine.UI;

/// <summary>Fades a subtree (alpha multiplies down the tree), and can make it ignore or let through the pointer.</summary>
public sealed class CanvasGroup : Component
{
    public float Alpha { get; set; } = 1;

    /// <summary>Off, the elements below show but can't be worked.</summary>
    public bool Interactable { get; set; } = true;

    /// <summary>Off, the pointer passes through the subtree to what lies under it.</summary>
    public bool BlocksRaycasts { get; set; } = true;

    /// <summary>Whether no enabled group on the node or above it forbids interaction.</summary>
    public static bool AllowsInteraction(Node node)
    {
        for (var n = node; n != null; n = n.Parent)
        for (int ci = 0; ci < n.Components.Count; ci++)
            if (n.Components[ci] is CanvasGroup { Enabled: true, Interactable: false })
                return false;
        return true;
    }

    /// <summary>The product of the alphas of the enabled groups on the node and above it.</summary>
    public static float AlphaOf(Node node)
    {
        float a = 1;
        for (var n = node; n != null; n = n.Parent)
        for (int ci = 0; ci < n.Components.Count; ci++)
            if (n.Components[ci] is CanvasGroup { Enabled: true } g)
                a *= g.Alpha;
        return a;
    }
}
