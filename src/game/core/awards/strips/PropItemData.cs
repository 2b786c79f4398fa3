namespace module.ani;

/// <summary>One floating row of gains and costs.</summary>
public class PropItemData
{
    public PropAniType type;

    /// <summary>The row, in rich text.</summary>
    public string intro = "";
}
