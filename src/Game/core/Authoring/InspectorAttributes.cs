// Annotations for an authoring tool's inspector. The game has no such tool, so they only mark fields and methods.

[AttributeUsage(AttributeTargets.Method)]
public sealed class DebugButtonAttribute : Attribute { }

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumButtonsAttribute : Attribute
{
    public bool isFlags;
    public EnumButtonsAttribute(bool isFlags = false) { this.isFlags = isFlags; }
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class EnumLongSelectionAttribute : Attribute
{
    public Type? enumType;
    public EnumLongSelectionAttribute(Type? enumType = null) { this.enumType = enumType; }
}

[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute
{
    public bool runtimeOnly;
    public ReadOnlyAttribute(bool runtimeOnly = false) { this.runtimeOnly = runtimeOnly; }
}
