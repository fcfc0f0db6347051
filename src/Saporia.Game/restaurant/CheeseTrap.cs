using Saporia.Engine.Core;

namespace Saporia.Game.Restaurant;

/// <summary>The trap on the floor: a board with its cheese, which the mice gather round.</summary>
public class CheeseTrap : Component
{
    public GameObject? cheese;

    public GameObject? getCheese() => cheese;
}
