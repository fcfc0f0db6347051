/*
 * Switches the skin screen between its two rings and fills the emote ring with copies of the worn
 * skin. ShowEmotes and the three list methods go through ShowList, which rebuilds the ring when
 * the list or the worn skin has changed, or when forced. The field emotesState names the list on
 * show, and ShowEmoteChoice and ChooseEmote read it to ask or tell EmoteManager about the right
 * kind of emote.
 */
using Saporia.Engine.Core;

namespace Saporia.Game.Meta;

/// <summary>The emote tab: the worn skin striking each pose of the chosen list, the locked ones dimmed.</summary>
public sealed partial class Skins
{
    /// <summary>Locked emotes are shown this dark.</summary>
    public const float LockedDim = 0.15f;

    /// <summary>The skin the emote previews were made of, −1 when they must be rebuilt.</summary>
    private int emotesFilledFor = -1;

    private static EmoteManager? Emotes => EmoteManager.Instance;

    public void ShowSkins()
    {
        if (state == State.Skins) return;
        state = State.Skins;
        skinsUI?.emotesNavBar?.gameObject.SetActive(false);
        skinsScrollRing?.ShowInstant();
        emotesScrollRing?.HideInstant();
    }

    /// <summary>
    /// Sets state before calling ShowList, which does nothing outside the emote tab. The forced
    /// rebuild reads ownership and order afresh even when list and skin are the same as before.
    /// </summary>
    public void ShowEmotes()
    {
        if (state == State.Emotes) return;
        state = State.Emotes;
        skinsUI?.emotesNavBar?.gameObject.SetActive(true);
        emotesScrollRing?.ShowInstant();
        skinsScrollRing?.HideInstant();
        ShowList(emotesState, force: true);
    }

    public void ShowEmotesCelebrate(bool forceShow) => ShowList(EmotesState.Celebrate, forceShow);
    public void ShowEmotesDefeat(bool forceShow) => ShowList(EmotesState.Defeat, forceShow);
    public void ShowEmotesIdle(bool forceShow) => ShowList(EmotesState.Idle, forceShow);

    private void ShowList(EmotesState list, bool force)
    {
        if (state != State.Emotes || Emotes is not { } emotes || emotesScrollRing == null) return;
        var worn = Catalogue?.skinIndex ?? 0;
        // The ring is kept only if it shows this list on this skin; changing either one rebuilds
        // it.
        if (!force && list == emotesState && emotesFilledFor == worn) return;
        emotesState = list;
        emotesFilledFor = worn;
        // The old items leave posed while the ring can still list them, before Reset empties it.
        foreach (var item in emotesScrollRing.GetItems()) posed.Remove(item);
        emotesScrollRing.Reset();
        var (count, order) = Listing(emotes, list);
        for (var position = 0; position < count; position++)
        {
            // Maps display position to emote index, so order needs a key for each position from 0
            // to count - 1.
            var index = order[position];
            if (Catalogue is not { } manager || Stand(manager, worn, index) is not { } item) continue;
            // Relies on Stand having entered the new item in posed; a missing key would throw
            // here.
            var skin = posed[item];
            // Celebrate and Defeat turn the index into an animator state: index 3 gives 13 or 23.
            // Idle takes no index.
            if (list == EmotesState.Celebrate) skin.Celebrate(index);
            else if (list == EmotesState.Defeat) skin.Defeat(index);
            else skin.Idle();
            // Dimming multiplies: from the starting 1 one call gives 0.15, and a second on the
            // same copy would give 0.0225.
            if (!IsOwned(emotes, list, index)) skin.DimAllMaterials(LockedDim);
            emotesScrollRing.AddItem(item, skinLocalScale);
        }
    }

    /// <summary>
    /// The last case serves the idle list, as in the two methods below, so a new EmotesState value
    /// would be treated as idle until given its own case.
    /// </summary>
    private static (int Count, Dictionary<int, int> Order) Listing(EmoteManager emotes, EmotesState list) => list switch
    {
        EmotesState.Celebrate => (emotes.celebrateCount, emotes.GetSortedCelebrateUnlockedIndices()),
        EmotesState.Defeat => (emotes.defeatCount, emotes.GetSortedDefeatUnlockedIndices()),
        _ => (emotes.idleCount, emotes.GetSortedIdleUnlockedIndices()),
    };

    private static bool IsOwned(EmoteManager emotes, EmotesState list, int index) => list switch
    {
        EmotesState.Celebrate => emotes.IsCelebrateUnlocked(index),
        EmotesState.Defeat => emotes.IsDefeatUnlocked(index),
        _ => emotes.IsIdleUnlocked(index),
    };

    private static int Chosen(EmoteManager emotes, EmotesState list) => list switch
    {
        EmotesState.Celebrate => emotes.celebrateIndex,
        EmotesState.Defeat => emotes.defeatIndex,
        _ => emotes.idleIndex,
    };

    /// <summary>
    /// Ownership is tested first, so a locked emote shows as locked even if its index equals the
    /// chosen one.
    /// </summary>
    private void ShowEmoteChoice()
    {
        if (skinsUI == null || emotesScrollRing == null || Emotes is not { } emotes) return;
        var closest = emotesScrollRing.GetClosestItemIndex();
        if (!IsOwned(emotes, emotesState, closest)) skinsUI.ShowLocked();
        else if (closest == Chosen(emotes, emotesState)) skinsUI.ShowSelected();
        else skinsUI.ShowSelect();
    }

    private void ChooseEmote(int index)
    {
        if (Emotes is not { } emotes) return;
        if (emotesState == EmotesState.Celebrate) emotes.SetCelebrateIndex(index);
        else if (emotesState == EmotesState.Defeat) emotes.SetDefeatIndex(index);
        else emotes.SetIdleIndex(index);
    }
}
