namespace Lanfan.Engine;

/// <summary>Keeps at most one of the running toggles that name it switched on.</summary>
public sealed class ToggleGroup : Component
{
    private readonly List<Toggle> members = [];

    /// <summary>Whether a click on the chosen toggle switches it off again.</summary>
    [Setting]
    public bool AllowsNone { get; set; }

    public Toggle? Chosen => members.Find(toggle => toggle.IsOn);

    internal void Add(Toggle toggle)
    {
        members.Add(toggle);
        if (toggle.IsOn)
            SwitchOffAllBut(toggle);
    }

    internal void Remove(Toggle toggle) => members.Remove(toggle);

    internal void SwitchOffAllBut(Toggle chosen)
    {
        foreach (var other in members.Where(toggle => toggle != chosen).ToArray())
            other.IsOn = false;
    }
}
