namespace Vornhalix.Framework.Extensions;

/// <summary>Marks a field that the inspector shows without letting it be edited.</summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class ReadOnlyAttribute : Attribute;
