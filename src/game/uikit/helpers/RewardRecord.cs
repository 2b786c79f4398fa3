namespace module.ui;

/// <summary>Reads the records by which rewards and icons name a row of some table.</summary>
public static class RewardRecord
{
    /// <summary>The id of the row that is named; null for anything but such a record.</summary>
    public static int? IdOf(object? record) => record switch
    {
        cfg.TypeIdNumBean reward => reward.Id,
        Down.IdNumType reward => reward.Id,
        Up.IdNumType reward => reward.Id,
        IconConfigData icon => icon.configId,
        _ => null,
    };
}
