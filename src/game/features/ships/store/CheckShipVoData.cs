namespace managers;

/// <summary>Narrows a list of ships to those inside or outside their fleet.</summary>
public sealed class CheckShipVoData
{
    public const int NotSeated = 1;
    public const int Seated = 2;

    /// <summary><see cref="NotSeated"/> or <see cref="Seated"/>; any other value lets every ship pass.</summary>
    public int checkId;
}
