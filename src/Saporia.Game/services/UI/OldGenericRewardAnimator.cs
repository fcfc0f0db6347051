/*
 * Plays reward fly-ins on unscaled time, one tween sequence per AnimateCurrency call. A call adds
 * its amount to inFlight, takes icons and a text from the ready queues, or copies the templates in
 * references when a queue is empty, and schedules their moves. Each landing lowers inFlight and
 * then reports its share; the callback at the end of the sequence puts the items back and reports
 * completion. Clear, which also runs on disable, completes what is still playing, so the callers'
 * callbacks can fire from there too.
 */
using System.Globalization;
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Tweening;
using Saporia.Engine.UI;
using Saporia.Game.Core;

namespace Saporia.Game.Services.UI;

/// <summary>
/// The reward fly-in: icons burst out around a source, then fly one after another to their counter while a "+N"
/// rises. Each icon that lands hands its share of the reward to the tick callback, and the shares add up to exactly
/// the amount, so a counter fed by the ticks ends on the granted total.
/// </summary>
public sealed partial class OldGenericRewardAnimator : PersistentSingleton<OldGenericRewardAnimator>
{
    /// <summary>Icons of one fly-in at most: past this the burst reads the same, and from the 31st on they fly together anyway.</summary>
    public const int MaxIcons = 40;
    public const float SpreadTime = 0.3f;
    public const float TextRise = 200f;

    public EditorReferences references = new();
    /// <summary>
    /// An item waits in a ready queue or is listed as moving, not both: taking it moves it one way,
    /// ReturnIcon or ReturnText the other.
    /// </summary>
    public readonly Queue<ImageAnimationItem> readyItems = new();
    public readonly List<ImageAnimationItem> movingItems = [];
    public readonly Queue<TextAnimatedItem> readyTexts = new();
    public readonly List<TextAnimatedItem> movingTexts = [];
    public readonly List<Sequence> playingSequences = [];
    /// <summary>
    /// Reward not yet landed, summed per destination over overlapping fly-ins; an entry is removed
    /// once nothing is left.
    /// </summary>
    private readonly Dictionary<RectTransform, int> inFlight = [];

    /// <summary>What is still flying toward <paramref name="destination"/>: a counter there shows its balance less this, and rises as icons land.</summary>
    public int InFlightTo(RectTransform destination) => inFlight.GetValueOrDefault(destination);

    /// <summary>When icon <paramref name="index"/> leaves the burst for the counter, counted from the start of the burst.</summary>
    public static float FlightStart(int index)
    {
        // The gaps shrink from 0.1 s by 0.005 s per icon and reach zero at j = 20. Icon 2 leaves
        // at 0.3 + 0.1 + 0.095 = 0.495 s, and icons from index 20 on all leave at about 1.35 s.
        var at = SpreadTime;
        for (var j = 0; j < index; j++) at += MathF.Max(0f, 0.1f - 0.005f * j);
        return at;
    }

    /// <summary>How long icon <paramref name="index"/> flies; later icons fly faster, none faster than 0.1 s.</summary>
    public static float FlightTime(int index) => MathF.Max(0.1f, 0.7f - 0.02f * index);

    public void SetDefaultOrigin(RectTransform position) => references.DefaultOrigin = position;

    /// <summary>
    /// Schedules one fly-in and returns before it plays. With nothing to grant, only finalCallback
    /// runs; with no origin, the whole amount is ticked and finalCallback runs before the method
    /// returns.
    /// </summary>
    public void AnimateCurrency(int qty, int steps, RectTransform? origin, RectTransform destination, bool useText, bool useCurrency,
        Action<int>? tickCallback, Vector2 size, float delay, float circleSize, Action? finalCallback, Transform? parent = null, string? icon = null)
    {
        if (qty <= 0 || steps <= 0)
        {
            finalCallback?.Invoke();
            return;
        }
        origin ??= references.DefaultOrigin;
        // AddIcon reads this radius while the sequence is being built, within this same call, so a
        // later call with another radius does not disturb the burst.
        references.CircleSize = circleSize;
        if (origin == null)
        {
            Log("Reward fly-in without an origin: granted at once");
            tickCallback?.Invoke(qty);
            finalCallback?.Invoke();
            return;
        }
        inFlight[destination] = InFlightTo(destination) + qty;
        var landed = tickCallback;
        // Wraps the caller's callback so that the share leaves inFlight first: a counter that
        // reads InFlightTo inside its tick already sees the landed part as arrived.
        tickCallback = share =>
        {
            var left = InFlightTo(destination) - share;
            if (left > 0) inFlight[destination] = left;
            else inFlight.Remove(destination);
            landed?.Invoke(share);
        };
        // The list can be shorter than asked, even empty, when no icon can be made, so the shares
        // below are split by icons.Count and not by steps.
        var icons = useCurrency ? TakeIcons(Math.Min(steps, MaxIcons), origin, size, parent, icon) : [];
        var text = useText ? TakeText(origin, qty) : null;
        var sequence = World.Tweens.Sequence().SetUpdate(unscaled: true).SetTarget(this);
        if (text != null) AddText(sequence, text, delay);
        // Without icons the whole amount lands in one tick after the delay, and the sequence is
        // padded to at least one second before finalCallback.
        if (icons.Count == 0)
        {
            sequence.InsertCallback(delay, () => tickCallback?.Invoke(qty));
            if (sequence.Duration < 1f) sequence.AppendInterval(1f - sequence.Duration);
        }
        for (var i = 0; i < icons.Count; i++) AddIcon(sequence, icons[i], i, delay, destination, Share(qty, icons.Count, i), tickCallback);
        // Appended last, so it runs after the last landing and, when there is a text, after its
        // fade has ended 2.5 s past the delay. Items go back before finalCallback, so a fly-in
        // started from it can reuse them.
        sequence.AppendCallback(() =>
        {
            playingSequences.Remove(sequence);
            foreach (var item in icons) ReturnIcon(item);
            if (text != null) ReturnText(text);
            finalCallback?.Invoke();
        });
        playingSequences.Add(sequence);
    }

    /// <summary>Finishes every fly-in at once (their rewards land) and puts every icon and text back, hidden.</summary>
    public void Clear()
    {
        // Works on a copy because the closing callback of a completed sequence removes it from
        // playingSequences.
        foreach (var sequence in playingSequences.ToArray()) sequence.Complete();
        playingSequences.Clear();
        foreach (var item in movingItems.ToArray()) ReturnIcon(item);
        foreach (var text in movingTexts.ToArray()) ReturnText(text);
    }

    protected override void OnDisable() => Clear();

    // The icons' shares of the reward: equal parts, the remainder spread over the first icons.
    private static int Share(int qty, int count, int index) => qty / count + (index < qty % count ? 1 : 0);

    private void AddIcon(Sequence sequence, ImageAnimationItem item, int index, float delay, RectTransform destination, int share, Action<int>? tick)
    {
        var rect = item.Tr!;
        // A random point within CircleSize of where the icon sits now, at the centre of its
        // source.
        var spread = rect.anchoredPosition + Random.insideUnitCircle * references.CircleSize;
        sequence.Insert(delay, World.Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, spread, SpreadTime).SetEase(Ease.OutQuad));
        var start = delay + FlightStart(index);
        var duration = FlightTime(index);
        // Both ends are filled in when the flight starts, not here: the icon has not spread out
        // yet, and the destination may have moved by then. The tween itself only drives t from 0
        // to 1.
        var from = Vector2.Zero;
        var to = Vector2.Zero;
        var flight = World.Tweens.To(() => 0f, t => rect.position = Vector2.Lerp(from, to, t), 1f, duration).SetEase(Ease.OutQuad)
            .OnStart(() => { from = rect.position; to = PositionOn(rect, destination); });
        sequence.Insert(start, flight);
        // A landed icon is hidden at once but stays in movingItems until the whole sequence ends.
        sequence.InsertCallback(start + duration, () =>
        {
            item.gameObject.SetActive(false);
            tick?.Invoke(share);
        });
    }

    private static void AddText(Sequence sequence, TextAnimatedItem text, float delay)
    {
        var world = text.World;
        var rect = text.Tr!;
        var label = text.text!;
        var at = delay + 0.5f;
        // Alpha is set back to 1 because the previous use of a pooled text faded it to 0. The rise
        // then takes 1 s and the fade 2 s, both from the same moment.
        sequence.InsertCallback(at, () => { label.SetAlpha(1f); text.gameObject.SetActive(true); });
        var rise = rect.anchoredPosition + new Vector2(0f, TextRise);
        sequence.Insert(at, world.Tweens.To(() => rect.anchoredPosition, v => rect.anchoredPosition = v, rise, 1f));
        sequence.Insert(at, world.Tweens.To(() => label.color.a, label.SetAlpha, 0f, 2f));
    }

    // Where the destination sits, in the canvas units of the icon's own canvas (the two may be scaled differently).
    private Vector2 PositionOn(RectTransform icon, RectTransform destination)
    {
        var iconCanvas = icon.canvas;
        var destinationCanvas = destination.canvas;
        if (iconCanvas == null || destinationCanvas == null || iconCanvas == destinationCanvas) return destination.position;
        var screen = World.Ui.CanvasToScreen(destinationCanvas, destination.position);
        return World.Ui.ScreenToCanvas(iconCanvas, screen);
    }

    private List<ImageAnimationItem> TakeIcons(int count, RectTransform origin, Vector2 size, Transform? parent, string? icon)
    {
        var icons = new List<ImageAnimationItem>(count);
        for (var i = 0; i < count; i++)
        {
            var item = readyItems.Count > 0 ? readyItems.Dequeue() : NewIcon();
            if (item == null) break;
            var rect = item.Tr!;
            item.transform.localScale = Vector3.One;
            rect.sizeDelta = size;
            // Placed at the origin's centre first, just to read that point; the icon then moves to
            // its host, and the point is converted to the host's canvas. The host is the given
            // parent, else the origin's canvas, else the origin itself, where no conversion is
            // needed.
            item.transform.SetParent(origin.transform, worldPositionStays: false);
            rect.anchorMin = rect.anchorMax = new Vector2(0.5f);
            rect.anchoredPosition = Vector2.Zero;
            var start = rect.position;
            var host = parent ?? origin.canvas?.transform ?? origin.transform;
            item.transform.SetParent(host, worldPositionStays: false);
            rect.position = host == origin.transform ? rect.position : PositionFrom(rect, origin, start);
            if (icon != null && item.Img != null) item.Img.sprite = icon;
            item.gameObject.SetActive(true);
            item.transform.SetAsLastSibling();
            movingItems.Add(item);
            icons.Add(item);
        }
        return icons;
    }

    /// <summary>
    /// The reverse trip of PositionOn: onOrigin is in the origin canvas's units, and goes through
    /// screen space only when the two canvases differ.
    /// </summary>
    private Vector2 PositionFrom(RectTransform icon, RectTransform origin, Vector2 onOrigin)
    {
        var iconCanvas = icon.canvas;
        var originCanvas = origin.canvas;
        if (iconCanvas == null || originCanvas == null || iconCanvas == originCanvas) return onOrigin;
        return World.Ui.ScreenToCanvas(iconCanvas, World.Ui.CanvasToScreen(originCanvas, onOrigin));
    }

    private TextAnimatedItem? TakeText(RectTransform origin, int qty)
    {
        var item = readyTexts.Count > 0 ? readyTexts.Dequeue() : NewText();
        if (item == null) return null;
        item.transform.SetParent(origin.transform, worldPositionStays: false);
        item.transform.localScale = Vector3.One;
        item.Tr!.anchoredPosition = new Vector2(0f, 100f);
        item.text!.text = "+ " + qty.ToString(CultureInfo.InvariantCulture);
        // Stays hidden through the delay; the callback in AddText switches it on.
        item.gameObject.SetActive(false);
        movingTexts.Add(item);
        return item;
    }

    /// <summary>
    /// Gives null when there is no template or the copy has no RectTransform, so callers may use Tr
    /// without a check; Img may still be null.
    /// </summary>
    private ImageAnimationItem? NewIcon()
    {
        if (references.BaseItem == null) return null;
        var copy = World.Instantiate(references.BaseItem, references.DefaultLayer ?? transform);
        var item = copy.GetComponent<ImageAnimationItem>() ?? copy.AddComponent<ImageAnimationItem>();
        item.Img ??= copy.GetComponent<Image>();
        item.Tr ??= copy.GetComponent<RectTransform>();
        return item.Tr == null ? null : item;
    }

    /// <summary>
    /// Stricter than NewIcon: both the label and the RectTransform must exist, since TakeText and
    /// AddText use them unchecked.
    /// </summary>
    private TextAnimatedItem? NewText()
    {
        if (references.BaseText == null) return null;
        var copy = World.Instantiate(references.BaseText, references.DefaultLayer ?? transform);
        var item = copy.GetComponent<TextAnimatedItem>() ?? copy.AddComponent<TextAnimatedItem>();
        item.text ??= copy.GetComponent<Text>();
        item.Tr ??= copy.GetComponent<RectTransform>();
        return item.Tr == null || item.text == null ? null : item;
    }

    private void ReturnIcon(ImageAnimationItem item)
    {
        // Leaving movingItems is the ticket back to the queue: a second return of the same icon
        // stops here, so it cannot be queued twice. An icon that is no longer alive is dropped
        // from the list and not reused.
        if (!movingItems.Remove(item) || !item.IsAlive) return;
        item.transform.localScale = Vector3.One;
        if (item.Img != null) item.Img.sprite = null;
        item.transform.SetParent(references.DefaultLayer ?? transform, worldPositionStays: false);
        item.gameObject.SetActive(false);
        readyItems.Enqueue(item);
    }

    private void ReturnText(TextAnimatedItem item)
    {
        // Same guard as in ReturnIcon, so the closing callback and Clear may both try to return a
        // text.
        if (!movingTexts.Remove(item) || !item.IsAlive) return;
        item.transform.localScale = Vector3.One;
        item.transform.SetParent(references.DefaultLayer ?? transform, worldPositionStays: false);
        item.gameObject.SetActive(false);
        readyTexts.Enqueue(item);
    }
}
