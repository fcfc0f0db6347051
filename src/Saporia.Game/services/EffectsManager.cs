/*
 * Loads the effect templates on waking and hands out placed copies of them on request. Most spawn
 * methods are thin calls to Spawn, which turns an optional up direction into a rotation and asks
 * the pool for a copy; floating texts go to the pool directly. Copies are reused, so whatever a
 * caller customises has to be set again on every spawn. Tip strings are cached by amount and by
 * combo, and a running index orders the floating texts.
 */
using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Engine.Particles;
using Saporia.Game.Core;

namespace Saporia.Game.Services;

/// <summary>Throws the one-shot celebrations: confetti, streamers, rings, floating texts, tips and feeling bubbles.</summary>
public class EffectsManager : PersistentSingleton<EffectsManager>
{
    public GameObject? confetti;
    public GameObject? streamers;
    public GameObject? floatingText;
    public GameObject? ring;
    public GameObject? smokeRing;
    public GameObject? emojiHappy;
    public GameObject? emojiLove;
    public GameObject? emojiAngry;
    public GameObject? emojiSick;
    public int floatingTextIndex = 1;
    public Color tipColor = Color.FromHex("#FFD23F");
    public List<Color> comboColors = [Color.FromHex("#FFFFFF"), Color.FromHex("#7CE36B"), Color.FromHex("#4FC3F7"), Color.FromHex("#C77DFF"), Color.FromHex("#FF6B6B")];

    /// <summary>
    /// Made on first use with this object's transform as keeper, so waiting copies hang under the
    /// manager.
    /// </summary>
    private EffectPool? pool;
    // "+N" and the tip word with its combo, made once each rather than at every payment.
    private readonly Dictionary<int, string> tipAmounts = [];
    private readonly Dictionary<int, string> tipWords = [];
    /// <summary>
    /// The translation that tipWords was built from.
    /// </summary>
    private string? tipWord;

    /// <summary>The played-out effects kept for the next time.</summary>
    public EffectPool Pool => pool ??= new EffectPool(World, transform);

    protected override void OnSingletonAwake()
    {
        // Has to come before the loads, which look the templates up by path. Each load fills only
        // an empty slot, so a template assigned beforehand stays.
        EffectTemplates.Register(World);
        confetti ??= World.Assets.Load(EffectTemplates.Confetti);
        streamers ??= World.Assets.Load(EffectTemplates.Streamers);
        floatingText ??= World.Assets.Load(EffectTemplates.FloatingText);
        ring ??= World.Assets.Load(EffectTemplates.Ring);
        smokeRing ??= World.Assets.Load(EffectTemplates.SmokeRing);
        emojiHappy ??= World.Assets.Load(EffectTemplates.EmojiHappy);
        emojiLove ??= World.Assets.Load(EffectTemplates.EmojiLove);
        emojiAngry ??= World.Assets.Load(EffectTemplates.EmojiAngry);
        emojiSick ??= World.Assets.Load(EffectTemplates.EmojiSick);
    }

    public GameObject? SpawnConfetti(Vector3 position, float scale) => Spawn(confetti, position, scale, null);
    public GameObject? SpawnConfetti(Vector3 position, float scale, Vector3 up) => Spawn(confetti, position, scale, up);
    public GameObject? SpawnStreamers(Vector3 position, float scale, Vector3 up) => Spawn(streamers, position, scale, up);
    public GameObject? SpawnSmokeRing(Vector3 position, float scale, Vector3 up) => Spawn(smokeRing, position, scale, up);
    public GameObject? SpawnEmojiHappy(Vector3 position, float scale) => Spawn(emojiHappy, position, scale, null);
    public GameObject? SpawnEmojiLove(Vector3 position, float scale) => Spawn(emojiLove, position, scale, null);
    public GameObject? SpawnEmojiAngry(Vector3 position, float scale) => Spawn(emojiAngry, position, scale, null);
    public GameObject? SpawnEmojiSick(Vector3 position, float scale) => Spawn(emojiSick, position, scale, null);

    /// <summary>
    /// The template is scaled by three times the radius, so a radius of 2 gives a scale of 6.
    /// Colour and lifetime are written on every call because a reused copy still has those of its
    /// last ring.
    /// </summary>
    public GameObject? SpawnRing(Vector3 position, float radius, Color color, float lifetime)
    {
        var copy = Spawn(ring, position, 3f * radius, null);
        if (copy?.GetComponentInChildren<ParticleEmitter>() is { } emitter)
        {
            emitter.startColor = color;
            emitter.startLifetime = lifetime;
        }
        return copy;
    }

    public GameObject? SpawnFloatingText(Vector3 position, float moveUpAmount, float duration, Vector3 scale, string text, Color color)
    {
        if (floatingText == null) return null;
        // Takes the template's own scale; the caller's scale goes to Show instead.
        var copy = Pool.Take(floatingText, position, Quaternion.Identity, floatingText.transform.localScale);
        var label = copy.GetComponent<FloatingText>();
        if (label == null) return copy;
        label.Show(text, moveUpAmount, duration, scale, color);
        // The first text gets order 101, the next 102 and so on, so a newer text is drawn over
        // older ones.
        label.sortingOrder = floatingTextIndex + 100;
        floatingTextIndex++;
        return copy;
    }

    /// <summary>"+N" in the tip colour, and under it the word for a tip, with " X" and the combo once it runs.</summary>
    public void SpawnTip(Vector3 position, float moveUpAmount, float duration, Vector3 scale, int tipAmount, int combo, bool bigTip)
    {
        if (!tipAmounts.TryGetValue(tipAmount, out var amount))
            tipAmounts[tipAmount] = amount = "+" + tipAmount.ToString(System.Globalization.CultureInfo.InvariantCulture);
        SpawnFloatingText(position, moveUpAmount, duration, scale, amount, tipColor);
        // Combo 1 takes the first colour and combo 3 the third; with the five default colours, 5
        // and above share the last. A combo of 0 also gets the first, and an empty list falls back
        // to tipColor.
        var color = comboColors.Count == 0 ? tipColor : comboColors[Math.Clamp(combo - 1, 0, comboColors.Count - 1)];
        // The word sits 4 units lower times the vertical scale, so 2 units at a scale of 0.5. It
        // is drawn at 0.55 of the size and lasts a tenth longer.
        SpawnFloatingText(position - Vector3.UnitY * 4f * scale.Y, moveUpAmount, duration * 1.1f, scale * 0.55f, CachedTipText(combo), color);
    }

    // The word changes with the language, and the cache with it.
    private string CachedTipText(int combo)
    {
        var word = Localization.Localization.GetTranslation("tip");
        // Compares references, which is cheap enough for each tip. A different string object
        // empties the cache, even if its text is equal, at the cost of building the entries again.
        if (!ReferenceEquals(word, tipWord))
        {
            tipWords.Clear();
            tipWord = word;
        }
        if (!tipWords.TryGetValue(combo, out var text)) tipWords[combo] = text = TipText(combo);
        return text;
    }

    /// <summary>
    /// A combo of 1 or less gives the bare word, and 3 gives the word followed by " X3".
    /// </summary>
    public static string TipText(int combo)
    {
        var word = Localization.Localization.GetTranslation("tip");
        return combo > 1 ? word + " X" + combo.ToString(System.Globalization.CultureInfo.InvariantCulture) : word;
    }

    private GameObject? Spawn(GameObject? template, Vector3 position, float scale, Vector3? up)
    {
        if (template == null) return null;
        // An up vector shorter than about 0.001 counts as no direction, since normalising a zero
        // vector would give NaN.
        var rotation = up is { } axis && axis.LengthSquared() > 1e-6f ? FromTo(Vector3.UnitY, Vector3.Normalize(axis)) : Quaternion.Identity;
        return Pool.Take(template, position, rotation, new Vector3(scale));
    }

    /// <summary>
    /// Expects unit vectors, as the dot product is used as a cosine. From UnitY to UnitX it is 0,
    /// which gives a quarter turn about -Z.
    /// </summary>
    private static Quaternion FromTo(Vector3 from, Vector3 to)
    {
        var d = Vector3.Dot(from, to);
        // Nearly parallel or opposite vectors have a cross product close to zero, which gives no
        // usable axis. The opposite case turns half way round X, which works because the caller's
        // from is UnitY, at right angles to X.
        if (d > 0.9999f) return Quaternion.Identity;
        if (d < -0.9999f) return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.Normalize(Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(from, to)), MathF.Acos(d)));
    }
}
