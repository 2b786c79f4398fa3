namespace aot.framework.gui;

/// <summary>Marks a text node. It has no behaviour.</summary>
public sealed class Txt_TextPlugins : Component;
