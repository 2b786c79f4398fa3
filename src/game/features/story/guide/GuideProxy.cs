namespace managers;

/// <summary>Drives the tutorial.</summary>
public sealed class GuideProxy : Model
{
    public void Init()
    {
        GameTempData.guideCondtitionData = new GuideStepConditionData();
        NotBuilt.Feature("tutorial");
    }

    /// <summary>Lets the tutorial step that waits for a trigger of this type attach to what has just opened.</summary>
    public void TriggerStep(int triggerType) => NotBuilt.Feature($"tutorial steps, trigger {triggerType}");
}
