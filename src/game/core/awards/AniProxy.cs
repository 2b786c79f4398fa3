namespace managers;

/// <summary>Shows what an operation gave and took, as rows that float over the screen.</summary>
public sealed class AniProxy : Model
{
    public void Init() => NotBuilt.Feature("reward rows");

    public void ShowAward(AwardVo award) => NotBuilt.Feature("reward rows");
}
