namespace Lanfan.Engine;

/// <summary>
/// A behaviour attached to a node. No hook runs while the node is inactive, and an error in one is logged without
/// stopping the frame. Make one with <see cref="Node.Add{T}"/>.
/// </summary>
public abstract partial class Component : SceneObject
{
    private bool isCreated;

    public Node Node { get; internal set; } = null!;

    [Setting]
    public bool Enabled
    {
        get;
        set
        {
            field = value;
            Refresh();
        }
    } = true;

    /// <summary>Whether this is enabled on an active node, that is between its enable and disable hooks.</summary>
    public bool IsRunning { get; private set; }

    internal bool HasStarted { get; set; }

    internal bool IsScheduled { get; set; }

    public override void DestroyNow()
    {
        if (IsDestroyed)
            return;

        IsDestroyed = true;
        Refresh();
        if (isCreated)
            Run(Hook.Destroy);

        Node.Forget(this);
    }

    public override string ToString() => $"{Node.Name} ({GetType().FullName})";

    /// <summary>Once, inside the add call, or when the node first becomes active. Also when not enabled.</summary>
    protected virtual void OnCreate()
    {
    }

    /// <summary>Inside each call that makes this run: adding, enabling, or activating the node.</summary>
    protected virtual void OnEnable()
    {
    }

    /// <summary>Once, before the first update and never inside the add call.</summary>
    protected virtual void OnStart()
    {
    }

    protected virtual void OnUpdate()
    {
    }

    /// <summary>Each frame, after all updates, routines and tweens.</summary>
    protected virtual void OnLateUpdate()
    {
    }

    /// <summary>Inside each call that stops this running, destruction included.</summary>
    protected virtual void OnDisable()
    {
    }

    /// <summary>When this or its node is destroyed, provided the create hook has run.</summary>
    protected virtual void OnDestroy()
    {
    }

    /// <summary>Inside the call that changes the size of the node's rectangle.</summary>
    protected virtual void OnRectResized()
    {
    }

    /// <summary>When the node, or one above it, has been given another parent.</summary>
    protected virtual void OnParentChanged()
    {
    }

    /// <summary>When a child of the node has come, gone, changed place or been switched on or off.</summary>
    protected virtual void OnChildrenChanged()
    {
    }

    /// <summary>When the game is suspended (false) and when it resumes (true).</summary>
    protected virtual void OnFocus(bool hasFocus)
    {
    }

    protected virtual void OnQuit()
    {
    }

    /// <summary>Runs whichever of the create, enable and disable hooks the present state calls for.</summary>
    internal void Refresh()
    {
        if (!isCreated && !IsDestroyed && Node is { IsActive: true })
        {
            isCreated = true;
            Run(Hook.Create);
        }

        if (IsDestroyed || Node is { IsActive: false })
            StopAllRoutines();

        var shouldRun = isCreated && Enabled && Node.IsActive && !IsDestroyed;
        if (shouldRun == IsRunning)
            return;

        IsRunning = shouldRun;
        if (shouldRun)
            Stage.Current.Schedule.Enlist(this);

        Run(shouldRun ? Hook.Enable : Hook.Disable);
    }

    internal void Run(Hook hook)
    {
        try
        {
            Dispatch(hook);
        }
        catch (Exception error)
        {
            Log.Error($"{hook} of {this} failed: {error.Message}", error);
        }
    }

    private void Dispatch(Hook hook)
    {
        switch (hook)
        {
            case Hook.Create:
                OnCreate();
                break;
            case Hook.Enable:
                OnEnable();
                break;
            case Hook.Start:
                OnStart();
                break;
            case Hook.Update:
                OnUpdate();
                break;
            case Hook.LateUpdate:
                OnLateUpdate();
                break;
            case Hook.Disable:
                OnDisable();
                break;
            case Hook.Destroy:
                OnDestroy();
                break;
            case Hook.RectResized:
                OnRectResized();
                break;
            case Hook.ParentChanged:
                OnParentChanged();
                break;
            case Hook.ChildrenChanged:
                OnChildrenChanged();
                break;
            case Hook.FocusGained or Hook.FocusLost:
                OnFocus(hook == Hook.FocusGained);
                break;
            case Hook.Quit:
                OnQuit();
                break;
        }
    }
}
