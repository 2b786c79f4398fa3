namespace module.map;

/// <summary>A component whose node is kept in an <see cref="ObjectPool"/> between its uses.</summary>
public interface IObjectPool
{
    /// <summary>The pool that it belongs to.</summary>
    string poolName { get; set; }

    /// <summary>The resource that it shows.</summary>
    string resName { get; set; }

    /// <summary>Once, when the node has been made.</summary>
    void OnInit(object? data);

    /// <summary>Each time it is taken from the pool.</summary>
    void OnObtain(object? data);

    /// <summary>Each time it is given back.</summary>
    void OnRecovery();
}
