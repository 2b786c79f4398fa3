using module.map;

namespace module.challenge;

/// <summary>A pooled effect of the board, which plays while it is taken and stops when it is given back.</summary>
public sealed class ChallengeMazeVFXPoolItem : Component, IObjectPool
{
    private ParticleEmitter[] emitters = [];

    public string poolName { get; set; } = "";

    public string resName { get; set; } = "";

    public void OnInit(object? data) => emitters = [.. Node.GetAllInChildren<ParticleEmitter>(includeInactive: true)];

    public void OnObtain(object? data)
    {
        foreach (var emitter in emitters)
            emitter.Play();
    }

    public void OnRecovery()
    {
        foreach (var emitter in emitters)
            emitter.Stop(clear: true);
    }
}
