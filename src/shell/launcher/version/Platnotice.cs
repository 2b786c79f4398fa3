namespace aot.launcher;

/// <summary>An entry of the notice board.</summary>
public sealed class Platnotice
{
    public int id;
    public string title = "";
    public string content = "";
    public int popup;
    public int ord;
}
