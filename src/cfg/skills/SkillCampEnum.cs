namespace cfg;

/// <summary>Whom a skill effect concerns: the ship itself, its allies or the enemy.</summary>
public enum SkillCampEnum
{
    自己 = 1,
    友方_不包含自己 = 2,
    敌方 = 3,
}
