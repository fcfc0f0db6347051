namespace Saporia.Engine.Sdk;

/// <summary>A button on the SDK's debug screen.</summary>
public sealed record DebugAction(string Label, Action Action);
