namespace Lanfan.Engine;

// Adding and finding components. The lookups take any base class or interface of a component.
public sealed partial class Node
{
    // Replaced, never changed, so that hooks may add and destroy components while the array is being walked.
    private Component[] components = [];

    public ReadOnlySpan<Component> Components => components;

    /// <summary>Adds a component. On an active node its create and enable hooks run inside the call.</summary>
    public T Add<T>()
        where T : Component, new() => (T)Attach(new T());

    /// <inheritdoc cref="Add{T}"/>
    public Component Add(Type type) => Attach((Component)Activator.CreateInstance(type)!);

    public T GetOrAdd<T>()
        where T : Component, new() => Get<T>() ?? Add<T>();

    public T? Get<T>()
        where T : class
    {
        foreach (var component in components)
        {
            if (component is T match)
                return match;
        }

        return null;
    }

    /// <summary>The component that the node must have.</summary>
    public T Require<T>()
        where T : class => Get<T>() ?? throw new InvalidOperationException($"{Path} has no {typeof(T).Name}.");

    public List<T> GetAll<T>()
        where T : class => [.. components.OfType<T>()];

    /// <summary>The nearest such component on this node or above it.</summary>
    public T? GetInParents<T>()
        where T : class => Get<T>() ?? Parent?.GetInParents<T>();

    /// <summary>The first such component on this node or below it, depth first.</summary>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => Search<T>(includeInactive).FirstOrDefault();

    /// <summary>Every such component on this node and below it, depth first.</summary>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => [.. Search<T>(includeInactive)];

    internal void Forget(Component component) => components = Array.FindAll(components, other => other != component);

    internal void Notify(Hook hook)
    {
        foreach (var component in components)
        {
            if (component.IsRunning)
                component.Run(hook);
        }
    }

    private Component Attach(Component component)
    {
        RequireAlive();
        component.Node = this;
        components = [.. components, component];
        component.Refresh();
        return component;
    }

    /// <summary>A subtree counts as inactive by its own switch, so a hidden view can still be searched.</summary>
    private IEnumerable<T> Search<T>(bool includeInactive)
        where T : class => components.OfType<T>().Concat(children
            .Where(child => includeInactive || child.IsActiveSelf)
            .SelectMany(child => child.Search<T>(includeInactive)));
}
