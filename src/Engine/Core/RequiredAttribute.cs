namespace VezRanger.Engine;

/// <summary>
/// A component's field or property that its scene must set: a node, a component or a non-empty list. The lint
/// fails on every built scene where it is left unset.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class RequiredAttribute : Attribute;
