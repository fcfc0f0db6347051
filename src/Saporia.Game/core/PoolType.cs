namespace Saporia.Game.Core;

/// <summary>Whether carriers take from a pool or put into it.</summary>
public enum PoolType
{
    Source = 0,
    Sink = 1,
}
