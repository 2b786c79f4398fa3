namespace module.ui;

/// <summary>The caption of a switch and the state that it starts in.</summary>
public class SwitchSimpleData
{
    public bool isOpen;
    public string title = "";
}
