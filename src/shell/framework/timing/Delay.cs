namespace aot.framework;

/// <summary>One-shot time-outs on the scaled game clock or in frames. They stand still while their node is off.</summary>
public sealed class Delay
{
    public string name = "";

    private readonly List<TimeItem> itemList = new(20);
    private readonly List<TimeItem> del = [];

    public Delay(NodeFrameObject frameObj) => frameObj.AddEventListener(NodeEvent.FRAME_UPDATE, OnFrame);

    public Delay(Node node)
        : this(node.GetOrAdd<NodeFrameObject>())
    {
    }

    /// <summary>Runs a call after some seconds or frames; at once, and with no handle, when there are none.</summary>
    public TimeItem? SetTimeOut(Action call, float second, bool useFrame = false)
    {
        if (second <= 0)
        {
            call();
            return null;
        }

        var item = new TimeItem(call, second, useFrame);
        itemList.Add(item);
        return item;
    }

    public void RemoveTimeOut(TimeItem? item)
    {
        if (item is not null)
            itemList.Remove(item);
    }

    public void ClearTimeOut() => itemList.Clear();

    private void OnFrame(Event e)
    {
        // What is due is settled before anything runs, so a callback cannot call off another of the same frame.
        del.Clear();
        foreach (var item in itemList)
        {
            var waited = item.useFrame ? ++item.beginTime : Time.Now - item.beginTime;
            if (waited >= item.time)
                del.Add(item);
        }

        foreach (var item in del)
        {
            itemList.Remove(item);
            item.call();
        }
    }
}
