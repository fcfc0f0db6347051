using System.Numerics;
using Saporia.Engine.Core;
using Saporia.Game.Core;
using Saporia.Game.Services;

namespace Saporia.Game.Meta;

/// <summary>
/// The skin and emote screen: the owned skins on one carousel, the worn skin's emotes on another; the model
/// nearest the viewer decides the select button, and Select wears it (or chooses the emote). Skins sway behind the
/// ring's turn.
/// </summary>
public sealed partial class Skins : SceneSingleton<Skins>
{
    public enum State { Skins = 0, Emotes = 1 }
    public enum EmotesState { Celebrate = 0, Defeat = 1, Idle = 2 }

    /// <summary>Skins start swaying this many frames after the screen opens, once the ring has settled in place.</summary>
    public const long ForcesAfterFrames = 60;
    public const float WobbleGain = 5f;
    public const float MaxWobble = 3f;
    public const float HeadLift = 30f;
    /// <summary>A drag across the whole screen turns the ring by about 40 degrees.</summary>
    public const float DragDegrees = 40f;

    public State state = State.Skins;
    public EmotesState emotesState = EmotesState.Celebrate;
    public SkinsUI? skinsUI;
    public ScrollRing? skinsScrollRing;
    public ScrollRing? emotesScrollRing;
    public long counter;
    public bool addForces = true;
    public Vector3 skinLocalScale = Vector3.One;
    public List<int> spawnedSkinsIdxs = [];

    private readonly Dictionary<ScrollRingItem, Skin> posed = [];

    private static SkinManager? Catalogue => SkinManager.Instance;

    protected override void Start()
    {
        PlaceSkins(sorted: true);
        skinsScrollRing?.SetStartingItemIndex(Catalogue?.skinIndex ?? 0);
        skinsScrollRing?.ShowInstant();
        emotesScrollRing?.HideInstant();
    }

    /// <summary>Adds every owned skin not on the ring yet; answers how many were added.</summary>
    private int PlaceSkins(bool sorted)
    {
        var manager = Catalogue;
        if (manager == null || skinsScrollRing == null) return 0;
        var order = manager.GetSortedUnlockedIndices();
        var added = 0;
        for (var position = 0; position < manager.GetSkinsCount(); position++)
        {
            var index = sorted ? order[position] : position;
            if (!manager.IsUnlocked(index) || spawnedSkinsIdxs.Contains(index)) continue;
            var item = Stand(manager, index, index);
            if (item == null) continue;
            spawnedSkinsIdxs.Add(index);
            skinsScrollRing.AddItem(item, skinLocalScale);
            added++;
        }
        return added;
    }

    /// <summary>A copy of skin <paramref name="skinIndex"/> facing the viewer on a swaying stand, as a ring item for <paramref name="itemIndex"/>.</summary>
    private ScrollRingItem? Stand(SkinManager manager, int skinIndex, int itemIndex)
    {
        var holder = new GameObject(World, "RingItem" + itemIndex.ToString(System.Globalization.CultureInfo.InvariantCulture), transform);
        holder.AddComponent<FaceDirection>(f => f.direction = -Vector3.UnitZ);
        var stand = new GameObject(World, "Wobble", holder.transform);
        stand.AddComponent<SkinWobble>();
        var skin = manager.InstantiateSkin(skinIndex, stand.transform);
        if (skin == null)
        {
            World.Destroy(holder);
            return null;
        }
        skin.transform.localPosition = Vector3.Zero;
        skin.transform.localRotation = Quaternion.Identity;
        skin.ResetVelocities();
        skin.DisableRollerSkates();
        skin.DisableMagnet();
        var item = holder.AddComponent<ScrollRingItem>(i => i.itemIndex = itemIndex);
        posed[item] = skin;
        return item;
    }

    /// <summary>After a purchase: the new skins join the ring's end, and the ring turns to them.</summary>
    public void Refresh()
    {
        if (PlaceSkins(sorted: false) > 0) skinsScrollRing?.ScrollToEnd();
    }

    protected override void Update()
    {
        if (state == State.Skins) ShowSkinChoice();
        else ShowEmoteChoice();
        if (addForces && counter > ForcesAfterFrames) ApplyWobble(state == State.Skins ? skinsScrollRing : emotesScrollRing);
        counter++;
    }

    private void ShowSkinChoice()
    {
        if (skinsUI == null || skinsScrollRing == null || Catalogue is not { } manager) return;
        var closest = skinsScrollRing.GetClosestItemIndex();
        if (!manager.IsUnlocked(closest)) { if (skinsUI.stat != SkinsUI.Locked) skinsUI.ShowLocked(); }
        else if (closest == manager.skinIndex) { if (skinsUI.stat != SkinsUI.Selected) skinsUI.ShowSelected(); }
        else if (skinsUI.stat != SkinsUI.Select) skinsUI.ShowSelect();
    }

    private void ApplyWobble(ScrollRing? ring)
    {
        if (ring == null) return;
        var items = ring.GetItems();
        for (var i = 0; i < items.Count; i++)
        {
            if (items[i] == null || !items[i].IsAlive) continue;
            var v = WobbleGain * (ring.GetLastItemPosition(i) - ring.GetItemPosition(i));
            if (v.Length() > MaxWobble) v = Vector3.Normalize(v) * MaxWobble;
            items[i].GetComponentInChildren<SkinWobble>()?.Push(v);
            if (posed.TryGetValue(items[i], out var skin))
            {
                skin.AddForce(v);
                skin.GetHead()?.gameObject.GetComponent<Engine.Physics.Rigidbody>()?.AddForce(Vector3.UnitY * HeadLift);
            }
        }
    }

    public void StartedTouching(Vector2 point) => CurrentRing?.StartedTouching();
    public void StoppedTouching() => CurrentRing?.StoppedTouching();
    public void Touching(Vector2 deltaStarting, Vector2 deltaLast) => CurrentRing?.Scroll(DragDegrees * deltaLast.X);

    private ScrollRing? CurrentRing => state == State.Skins ? skinsScrollRing : emotesScrollRing;

    public void Select()
    {
        var ring = CurrentRing;
        if (ring == null) return;
        var closest = ring.GetClosestItemIndex();
        if (state == State.Skins)
        {
            var manager = Catalogue;
            if (manager == null || !manager.IsUnlocked(closest)) return;
            manager.SetSkinIndex(closest);
            MainPlayer.Instance?.SetSkinIndex(closest);
            // The emote previews show the worn skin: they are rebuilt when the tab opens next.
            emotesFilledFor = -1;
            return;
        }
        ChooseEmote(closest);
    }

    /// <summary>Leaves the screen for the restaurant.</summary>
    public void Back() => World.Scenes.Load(Scenes.SampleSceneBuilder.Name);
}
