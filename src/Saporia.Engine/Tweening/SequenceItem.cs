namespace Saporia.Engine.Tweening;

/// <summary>One entry on a sequence's timeline: a tween starting at <see cref="Start"/>, or a callback at that time.</summary>
internal readonly record struct SequenceItem(double Start, Tween? Tween, Action? Callback);
