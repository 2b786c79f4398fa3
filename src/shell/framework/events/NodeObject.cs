using System.Collections;

namespace aot.framework;

/// <summary>A plain dispatcher that borrows the frame and life events of a node.</summary>
public class NodeObject : EventDispatcher
{
    public NodeEventObject? eventObj;

    public void UpdateNode(Node node)
    {
        eventObj = node.Add<NodeEventObject>();
        eventObj.dispatcher = this;
    }

    public Routine StartRoutine(IEnumerator routine) =>
        eventObj?.StartRoutine(routine) ?? throw new InvalidOperationException("UpdateNode must be called first.");
}
