namespace VezRanger.Engine;

/// <summary>
/// Excuses the thing it stands on (a component type, field, property or method) from the lint's checks, with the
/// reason in place for the next reader.
/// </summary>
[AttributeUsage(AttributeTargets.All, AllowMultiple = false)]
public sealed class LintExceptionAttribute(string reason) : Attribute
{
    public string Reason { get; } = string.IsNullOrWhiteSpace(reason) ? throw new ArgumentException("Give the reason.") : reason;
}
