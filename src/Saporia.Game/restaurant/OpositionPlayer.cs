using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Movement;
using Saporia.Game.Core;
using Saporia.Game.Progression;

namespace Saporia.Game.Restaurant;

/// <summary>
/// The rival of the preparation level's race: it steers its own character like a stick would, toward a table whose
/// coins lie waiting, and with a full stack to its own tip jar. It stops where it stands once a jar is full.
/// </summary>
public sealed class OpositionPlayer : Component, IMoveInput
{
    /// <summary>Odds that a later table with coins replaces the first one found, so the rival is not predictable.</summary>
    public const float SwitchTableChance = 0.25f;
    /// <summary>Closer than this the rival stands still rather than turning on the spot.</summary>
    public const float ArrivedDistance = 0.05f;

    public PreparationLevelController? PreparationLevel;
    public Player? Player;
    public Transform? CurrentTarget;
    public Table? CurrentTable;
    public CharacterMover? mover;
    public Vector2 InputVector;

    private static OpositionPlayer? instance;

    static OpositionPlayer() => Statics.Register(() => instance = null);

    public static OpositionPlayer? Instance => instance is { IsAlive: true } ? instance : null;

    public float Horizontal => InputVector.X;
    public float Vertical => InputVector.Y;
    public bool Jump => false;

    protected override void Start()
    {
        instance = this;
        Player ??= GetComponent<Player>();
        mover ??= GetComponent<CharacterMover>();
        if (mover != null) mover.input = this;
    }

    protected override void OnDestroy()
    {
        if (instance == this) instance = null;
    }

    protected override void Update()
    {
        if (PreparationLevel is { PreparationCompleted: true })
        {
            InputVector = Vector2.Zero;
            if (mover != null) mover.speed = 0f;
            return;
        }
        if (Player?.stack is { } stack && stack.IsFull() && PreparationLevel?.CurrentTips?.OpositionTipsJar is { } jar) CurrentTarget = jar.transform;
        if (CurrentTarget == null) FindATable();
        if (CurrentTable != null && !CurrentTable.hasPayed) FindATable();
        InputVector = CurrentTarget == null ? Vector2.Zero : Toward(transform.position, CurrentTarget.position);
    }

    /// <summary>The unit (x, z) direction from <paramref name="from"/> to <paramref name="to"/>, or none when already there.</summary>
    public static Vector2 Toward(Vector3 from, Vector3 to)
    {
        var d = new Vector2(to.X - from.X, to.Z - from.Z);
        return d.Length() < ArrivedDistance ? Vector2.Zero : Vector2.Normalize(d);
    }

    /// <summary>Heads for a table with coins on it: the first in the level's order, each later one taking over with some chance.</summary>
    public void FindATable()
    {
        Table? candidate = null;
        foreach (var table in Level.CurrentLevel?.tables ?? [])
        {
            if (!table.hasPayed) continue;
            if (candidate == null || Random.value < SwitchTableChance) candidate = table;
        }
        CurrentTable = candidate;
        CurrentTarget = candidate?.transform;
    }

    /// <summary>The jar took the stack: look for coins again.</summary>
    public void DroppedCoins()
    {
        CurrentTarget = null;
        CurrentTable = null;
    }
}
