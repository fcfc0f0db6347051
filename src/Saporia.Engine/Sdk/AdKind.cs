namespace Saporia.Engine.Sdk;

/// <summary>The two kinds of full-screen advertisement.</summary>
public enum AdKind { Interstitial, RewardedVideo }
