namespace module.map;

/// <summary>Which ship is to appear on the map, and where.</summary>
public sealed class ShipItemData
{
    public Vector3 initPos;

    /// <summary>Euler angles, in degrees.</summary>
    public Vector3 initRotate;

    public required cfg.ShipModel Model;

    /// <summary>Whether the model's animation follows the ship's movement.</summary>
    public bool useAni = true;
}
