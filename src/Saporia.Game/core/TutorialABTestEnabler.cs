/*
 * Puts the tutorial chosen by the cohort flag on, the other off, and makes the chosen one
 * Tutorial.Instance. If the chosen field is empty, this code leaves Tutorial.Instance as it was.
 */
using Saporia.Engine.Core;
using Saporia.Game.Progression;

namespace Saporia.Game.Core;

/// <summary>Puts one of the two tutorials in force by the new-onboarding cohort.</summary>
public sealed class TutorialABTestEnabler : Component
{
    public Tutorial? defaultTutorial;
    public Tutorial? abTestTutorial;

    protected override void Awake()
    {
        var useNew = ABTestManager.TestingNewOnboarding;
        var on = useNew ? abTestTutorial : defaultTutorial;
        var off = useNew ? defaultTutorial : abTestTutorial;
        on?.gameObject.SetActive(true);
        off?.gameObject.SetActive(false);
        if (on != null) Tutorial.Instance = on;
    }
}
