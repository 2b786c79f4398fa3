namespace managers;

/// <summary>Drives the tutorial.</summary>
public sealed class GuideProxy : Model
{
    public void Init()
    {
        GameTempData.guideCondtitionData = new GuideStepConditionData();
        NotBuilt.Feature("tutorial");
    }
}
