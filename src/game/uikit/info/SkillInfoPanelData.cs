namespace module.ui;

/// <summary>The skill that a <see cref="SkillInfoPanel"/> describes: a fight skill, or else a trade skill.</summary>
public class SkillInfoPanelData : PanelData
{
    public int skillId;
}
