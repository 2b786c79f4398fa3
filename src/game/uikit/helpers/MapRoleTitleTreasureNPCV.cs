namespace module.ui;

/// <summary>The part of a fleet's name plate that a treasure fleet would fill. It shows its body as it is.</summary>
public sealed class MapRoleTitleTreasureNPCV(string bodyResName, Node host) : ViewPanel(bodyResName, host)
{
    protected override void InitFace()
    {
    }

    protected override void OnLive()
    {
    }

    protected override void OnDead()
    {
    }
}
