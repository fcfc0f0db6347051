/*
 * Turns the items a player carries into a fill percentage and shows it as a label and a number of
 * visible coin objects. OnTriggerStay checks that the carrier belongs to this jar, then raises
 * OnAdded, empties the stack through CollectCoins and plays the punch animation. Display updates
 * go through the CurrentPercentage setter, so change the value there and not in the field.
 * TipJarGroup reads the same property to decide whether the level is over, and calls Celebrate on
 * a full jar.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Physics;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;

namespace Saporia.Game.Restaurant;

/// <summary>The preparation level's jar: gold-coin items emptied into it fill it by 5 % each; the first full jar wins.</summary>
public class TipsJar : Component
{
    /// <summary>
    /// At this rate 20 items fill an empty jar.
    /// </summary>
    public const int PercentPerItem = 5;

    public bool isMainPlayersJar = true;
    public WorldLabel? percentageText;
    public GameObject[] CoinsObjects = [];
    public Transform? jarModel;
    public GameObject? ShowConfetti;
    [NonCopied] public int _currentPercentage;

    /// <summary>Raised on every deposit.</summary>
    public event Action? OnAdded;

    public int CurrentPercentage
    {
        get => _currentPercentage;
        set
        {
            // Capped at 100, so 90 plus five items stays at 100 instead of showing 115%.
            _currentPercentage = Math.Min(100, value);
            if (percentageText != null) percentageText.text = _currentPercentage.ToString(CultureInfo.InvariantCulture) + "%";
            // Rounds up, so any amount above zero shows at least one coin: 45% of 8 objects is 3.6
            // and shows 4.
            var shown = (int)MathF.Ceiling(_currentPercentage / 100f * CoinsObjects.Length);
            for (var i = 0; i < CoinsObjects.Length; i++) CoinsObjects[i]?.SetActive(i < shown);
        }
    }

    protected override void Start() => CurrentPercentage = 0;

    protected override void OnTriggerStay(Collider other)
    {
        // The collider may sit on a child, so the tag and the Player are looked up on the
        // rigidbody's object when there is one.
        var body = other.attachedRigidbody?.gameObject ?? other.gameObject;
        var player = body.GetComponent<Player>();
        // Contact is reported repeatedly, but a deposit empties the stack, so later calls stop
        // here until the player carries something again.
        if (player == null || player.stack == null || player.stack.Count == 0) return;
        var mine = body.CompareTag(Coin.PlayerTag) && isMainPlayersJar;
        var rivals = body.CompareTag(Coin.OppositionTag) && !isMainPlayersJar;
        if (!mine && !rivals) return;
        // Raised before the items are counted, so listeners still see the old percentage.
        OnAdded?.Invoke();
        CollectCoins(player);
        Animate();
        if (rivals) body.GetComponent<OpositionPlayer>()?.DroppedCoins();
    }

    public void CollectCoins(Player player)
    {
        // Read before ClearStack, which would leave nothing to count.
        var n = player.stack.Count;
        player.stack.ClearStack();
        CurrentPercentage += PercentPerItem * n;
    }

    public void Celebrate()
    {
        if (ShowConfetti == null) return;
        // Switching off first makes an effect that is already active start over.
        ShowConfetti.SetActive(false);
        ShowConfetti.SetActive(true);
    }

    private void Animate()
    {
        var target = jarModel ?? transform;
        // A deposit during an earlier punch would otherwise start from a distorted scale; the
        // resting scale is taken to be one.
        World.Tweens.Kill(target);
        target.localScale = Vector3.One;
        target.PunchScale(new Vector3(0.25f, -0.15f, 0.25f), 0.35f);
    }
}
