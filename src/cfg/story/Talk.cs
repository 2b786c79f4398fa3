namespace cfg;

/// <summary>One line of dialogue.</summary>
[Table("TTask", 34)]
public sealed partial class Talk : BeanBase
{
    public readonly long Id;

    /// <summary>Who stands on the left: 0 nobody, 1 the player, otherwise a <see cref="ScriptNPC"/>.</summary>
    public readonly int Npc1;

    /// <summary>Who stands on the right, as Npc1.</summary>
    public readonly int Npc2;

    /// <summary>Who speaks: 1 the left, 2 the right, 0 neither.</summary>
    public readonly int Talknpc;

    /// <summary>The line; {player} stands for the player's name.</summary>
    public readonly string Words;

    /// <summary>1: a full-screen caption without portraits.</summary>
    public readonly int Screen;

    [Asset(AssetType.Picture)]
    public readonly string Emot;

    public readonly int Special;

    /// <summary>The background.</summary>
    [Asset(AssetType.Picture)]
    public readonly string Pic;

    /// <summary>The labels of the answers to choose from.</summary>
    public readonly IReadOnlyList<string> Chose;

    /// <summary>The line that each answer leads to.</summary>
    [ParallelTo(nameof(Chose)), Ref(typeof(Talk))]
    public readonly IReadOnlyList<long> Jump;

    /// <summary>0 ends the conversation.</summary>
    [Ref(typeof(Talk))]
    public readonly long Next;
}
