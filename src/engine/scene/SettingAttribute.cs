namespace Lanfan.Engine;

/// <summary>
/// Marks a field or property of a component as part of its saved shape: a view file can set it, and a copy of the node
/// carries it over. Everything else starts afresh in a copy. Arrays and lists are copied element by element, a plain
/// class with settings of its own is copied in turn, and references into the copied subtree lead into the copy.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SettingAttribute : Attribute;
