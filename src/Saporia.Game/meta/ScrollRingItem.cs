using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>One model standing on the carousel's rim: the skin or emote it stands for.</summary>
public sealed class ScrollRingItem : Component
{
    public int itemIndex;
}
