namespace Lumenbrook.Engine;

/// <summary>Marks what belongs to an authored tree and is therefore carried into its clones.</summary>
/// <remarks>
/// A component's public fields are always stored, and its other fields when they are marked; the rest start afresh in a clone.
/// Arrays, lists and instances of marked classes are copied in turn. Any other value, such as a sprite, is shared.
/// </remarks>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Class)]
public sealed class StoredAttribute : Attribute;
