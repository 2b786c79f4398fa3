namespace aot.framework.gui;

/// <summary>The text field of the game's views, which screens look up by this type.</summary>
public class Self_InpuFieldTxt : TextField;
