namespace module.ani;

/// <summary>Whether a floating row tells of a gain or of a cost.</summary>
public enum PropAniType
{
    GET = 0,
    LOST = 1,
}
