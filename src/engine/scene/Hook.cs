namespace Lanfan.Engine;

/// <summary>The calls that the engine makes on a component.</summary>
internal enum Hook
{
    Create,
    Enable,
    Start,
    Update,
    LateUpdate,
    Disable,
    Destroy,
    RectResized,
    ParentChanged,
    ChildrenChanged,
    FocusGained,
    FocusLost,
    Quit,
}
