using Saporia.Engine.Core;
using Saporia.Engine.Particles;

namespace Saporia.Game.Services;

/// <summary>
/// Ends its object a while after it appears (one-shot bursts made of several emitters), or once every emitter on it
/// has played out: a copy from the effects pool goes back there, anything else is destroyed.
/// </summary>
public class SelfDestruct : Component
{
    public float seconds = 3f;
    /// <summary>End when the emitters below have no particle left, instead of after <see cref="seconds"/>.</summary>
    public bool whenParticlesDone;

    private readonly List<ParticleEmitter> emitters = [];
    private float endAt;

    protected override void Awake() => emitters.AddRange(GetComponentsInChildren<ParticleEmitter>(includeInactive: true));

    protected override void OnEnable() => endAt = Time.time + seconds;

    protected override void Update()
    {
        if (whenParticlesDone ? AnyPlaying() : Time.time < endAt) return;
        EffectPool.Finish(gameObject);
    }

    private bool AnyPlaying()
    {
        foreach (var emitter in emitters)
            if (emitter.isPlaying || emitter.particleCount > 0) return true;
        return false;
    }
}
