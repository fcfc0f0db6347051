namespace Saporia.Game.Meta;

/// <summary>The booster-button record of the remote configuration, fetched with the feature record; the boosters fill in its fields.</summary>
[Serializable]
public sealed class BoosterButtonConfig
{
}
