namespace Saporia.Engine.Movement;

/// <summary>What steers a <see cref="CharacterMover"/>: a stick, each axis -1..1 (horizontal right, vertical forward).</summary>
public interface IMoveInput
{
    float Horizontal { get; }
    float Vertical { get; }
    /// <summary>The characters of this game never jump; an input may still report the button.</summary>
    bool Jump => false;
}
