namespace module.map;

/// <summary>Marks the stretch of water to which a story task sends the fleet. It is obtained with that task.</summary>
public sealed class TaskMapPointHint : Component, IObjectPool
{
    public string poolName { get; set; } = "";

    public string resName { get; set; } = MapResData.TaskMapPointHint;

    public void OnInit(object? data) =>
        AABUtils.InstantiateNode(resName, Node).Completed += loaded => loaded.Result?.LocalPosition = Vector3.Zero;

    public void OnObtain(object? data)
    {
        if (data is not cfg.ScriptTask task || MapData.GetPosByID((int)task.Param1) is not { } pos)
            return;

        Node.Position = pos.ToWorldVec3();
        Node.LocalScale = new Vector3(task.Param2);
    }

    public void OnRecovery()
    {
    }
}
