namespace managers;

/// <summary>The legs of a jump that a robbery has interrupted.</summary>
public sealed record JumpRobEndData(JumpToData? mapJump, JumpToData? funcJump);
