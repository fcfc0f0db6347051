using Saporia.Engine.Core;

namespace Saporia.Game.Autoplay;

/// <summary>Scene objects the bot gave up on for a while: out of reach, or standing there changed nothing.</summary>
public sealed class Blacklist
{
    private readonly Dictionary<Component, float> until = [];

    public void Add(Component target, float now, float seconds) => until[target] = now + seconds;

    public bool Contains(Component? target, float now) =>
        target != null && until.TryGetValue(target, out var end) && end > now;

    public void Clear() => until.Clear();
}
