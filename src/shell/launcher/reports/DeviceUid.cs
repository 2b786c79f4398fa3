namespace aot.launcher;

/// <summary>The random id by which the reports of one installation are told from those of another.</summary>
public sealed class DeviceUid
{
    public string uid = "";
}
