namespace Lanfan.LocalServer;

/// <summary>Raised for a new role, so that each feature can give it what a beginner has.</summary>
public sealed record RoleCreated;
