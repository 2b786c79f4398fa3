namespace aot.framework.gui;

/// <summary>Turns a click on a link of its node's label into a call with the link's number.</summary>
public sealed class LinkOpener : Component, IPointerClickHandler
{
    public Action<int>? callBack;

    public void SetCallBack(Action<int>? call) => callBack = call;

    public void OnPointerClick(PointerEvent pointer)
    {
        var link = Node.Require<Label>().LinkAt(pointer.Position);
        if (link >= 0)
            callBack?.Invoke(link);
    }
}
