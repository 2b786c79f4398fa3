namespace aot.launcher;

/// <summary>Reports the milestones of <see cref="PointerID"/>. A report that fails is dropped.</summary>
public sealed class PointerProxy
{
    public DeviceUid uid = new();

    /// <summary>Loads the device id, or makes one; an id that a damaged file has garbled is made anew too.</summary>
    public void Init()
    {
        var path = Path.Combine(Platform.DataFolder, URLData.devUid);
        uid = XFile.GetJsonFile<DeviceUid>(path) ?? new DeviceUid();
        if (!Guid.TryParse(uid.uid, out _))
        {
            uid.uid = Guid.NewGuid().ToString();
            XFile.SaveJsonFile(path, uid);
        }

        Log.Info("uid:" + uid.uid);
    }

    public void Record(int recordid)
    {
        var form = new Dictionary<string, string>
        {
            ["platform"] = Config.platname,
            ["channel"] = Config.GetChannel(),
            ["uid"] = uid.uid,
            ["recordid"] = $"{recordid}",
        };
        var loader = new Loader(URLData.Pointer, form);
        loader.AddEventListener(Event.COMPLETE, Done);
        loader.AddEventListener(Event.ERROR, Error);
        Log.Info("打点：" + recordid);
    }

    private static void Done(Event e) => Log.Info("打点完成");

    private static void Error(Event e) => Log.Error("打点失败");
}
