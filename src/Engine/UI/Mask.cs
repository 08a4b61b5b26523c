namespace VezRanger.Engine.UI;

/// <summary>Clips the element's children to its box, for drawing and for the pointer.</summary>
public sealed class Mask : Component
{
    protected internal override void OnEnable() => Ui.MarkDirty();

    protected internal override void OnDisable() => Ui.MarkDirty();
}
