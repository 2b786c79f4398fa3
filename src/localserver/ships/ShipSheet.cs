using cfg;

namespace Lanfan.LocalServer;

/// <summary>
/// All that a ship amounts to. It is raised while it is drawn up, before the percentages are applied: a feature adds
/// its attributes and skills and fills its part of the message. A listener must change nothing else.
/// </summary>
public sealed record ShipSheet(OwnedShip Ship, ShipMake Blueprint, AttributeSet Attributes, Down.Ship Message)
{
    /// <summary>The keys of its battle skills if it is a war ship, and of its trade skills otherwise.</summary>
    public List<int> Skills { get; } = [];

    /// <summary>Adds a skill, unless there is none or it is for the other type of ship.</summary>
    /// <param name="skillType">1 for a battle skill; any other value for a trade skill.</param>
    public void AddSkill(int skillType, int skill)
    {
        if (skill > 0 && (skillType == FleetType.War) == (Blueprint.Type == FleetType.War))
            Skills.Add(skill);
    }
}
