/*
 * Covers the screen with up to three sliding panels around a scene change, then uncovers it. Show
 * reads the test cohort, sets the icon and label and sends the panels in; Hide starts a coroutine
 * that waits, slides them out and switches the group off. TransitionEnabled carries the decision
 * made in Show over to Hide, so Hide does nothing until a Show has turned the transition on.
 */
using System.Collections;
using System.Globalization;
using Saporia.Engine.Core;
using Saporia.Engine.UI;

namespace Saporia.Game.Core;

/// <summary>The full-screen transition between scenes: three panels that cover the screen and uncover it again; one survives scene loads.</summary>
public sealed class TransitionsABManager : PersistentSingleton<TransitionsABManager>
{
    /// <summary>
    /// Longer than a panel's default slide of 0.4 s, so the group goes off after the panels have
    /// left; a longer panel duration needs a longer wait here.
    /// </summary>
    private const float UncoverTime = 0.5f;
    public GameObject? transitionGroup;
    public TransitionPanel? Top;
    public TransitionPanel? Bottom;
    public TransitionPanel? Middle;
    public Text? text;
    public GameObject? restaurantIcone;
    public GameObject? TownBuildingIcone;
    public int level;
    public bool TransitionEnabled;

    /// <summary>What the label says ("Level 3", "Town").</summary>
    public string LabelText { get; private set; } = "";

    public void Show(TransitionType transitionType)
    {
        TransitionEnabled = ABTestManager.TestingTransitions;
        if (!TransitionEnabled) return;
        var town = transitionType == TransitionType.townBuilding;
        TownBuildingIcone?.SetActive(town);
        restaurantIcone?.SetActive(!town);
        if (town) SetLabel("Town");
        else
        {
            // The stored level counts from zero: a stored 2 reads "Level 3".
            level = SaveKeys.StoredLevel(World);
            SetLabel("Level " + (level + 1).ToString(CultureInfo.InvariantCulture));
        }
        transitionGroup?.SetActive(true);
        foreach (var panel in Panels()) panel.PlayForward();
    }

    public void Hide(float delay)
    {
        if (!TransitionEnabled) return;
        StartCoroutine(HideRoutine(delay));
    }

    private IEnumerator HideRoutine(float delay)
    {
        yield return new WaitForSeconds(delay);
        foreach (var panel in Panels()) panel.PlayBackwards();
        yield return new WaitForSeconds(UncoverTime);
        HideUI();
    }

    public void HideUI() => transitionGroup?.SetActive(false);

    private IEnumerable<TransitionPanel> Panels()
    {
        if (Top != null) yield return Top;
        if (Bottom != null) yield return Bottom;
        if (Middle != null) yield return Middle;
    }

    private void SetLabel(string text)
    {
        LabelText = text;
        if (this.text != null) this.text.text = text;
    }
}
