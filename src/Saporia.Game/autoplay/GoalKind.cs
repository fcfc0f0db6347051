namespace Saporia.Game.Autoplay;

/// <summary>What the bot is walking somewhere to do.</summary>
public enum GoalKind
{
    Idle,
    CollectCoin,
    BuyPad,
    ServeTable,
    DropRaw,
    PickCooked,
    PickRaw,
    Dump,
    FillJar,
}
