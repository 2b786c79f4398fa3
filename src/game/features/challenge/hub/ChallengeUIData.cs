namespace module.challenge;

/// <summary>What the challenge hub is opened with.</summary>
public sealed class ChallengeUIData : PanelData
{
    /// <summary>The jump that led here: a <see cref="ChallengeType"/> and, for the chooser, its tab.</summary>
    public JumpToData? jumpData;

    /// <summary>Set when the player comes back from a fight.</summary>
    public JumpFightEndData? jumpFightEndData;
}
