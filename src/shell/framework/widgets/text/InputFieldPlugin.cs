namespace aot.framework.gui;

/// <summary>Marks the node of a text field. It has no behaviour.</summary>
public sealed class InputFieldPlugin : Component;
