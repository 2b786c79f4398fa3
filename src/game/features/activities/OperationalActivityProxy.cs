namespace managers;

/// <summary>The event shop, the growth funds and the target rewards.</summary>
public sealed class OperationalActivityProxy : Model;
