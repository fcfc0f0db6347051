namespace Saporia.Engine.Sdk;

/// <summary>How the player answered the test store's dialog.</summary>
public enum StoreAnswer { Confirmed, Cancelled, Declined }
