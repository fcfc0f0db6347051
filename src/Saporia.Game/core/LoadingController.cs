/*
 * Runs the start-up sequence as one coroutine: wait for the SDK or the timeout, load the feature
 * flags, then choose and open the first scene. The SDK's event only sets a flag, which the
 * coroutine polls.
 */
using System.Collections;
using Saporia.Engine.Core;
using Saporia.Engine.Sdk;

namespace Saporia.Game.Core;

/// <summary>The loading scene: waits for the publisher SDK (at most 5 s), fetches the feature record, opens the first game scene.</summary>
public sealed class LoadingController : Component
{
    public const float TIMEOUT_DURATION = 5.0f;
    private const float PollInterval = 0.1f;
    private const float TransitionDelay = 0.5f;

    public bool isLoading = true;
    public float startTime;
    private bool initFinished;
    private IPublisherSdk? sdk;

    public bool IsLoading => isLoading;

    protected override void Awake()
    {
        initFinished = false;
        sdk = World.GetService<IPublisherSdk>();
        // Subscribed in Awake, before the coroutine checks IsInitialized, so a finish before or
        // after that check is noticed.
        if (sdk != null) sdk.InitFinished += OnKelmiraInitFinished;
    }

    protected override void Start() => StartCoroutine(InitialLoad());

    protected override void OnDestroy() => Unsubscribe();

    public void OnKelmiraInitFinished() => initFinished = true;

    private void Unsubscribe()
    {
        // Runs after the wait and again on destroy; removing a handler that is already gone does
        // nothing.
        if (sdk != null) sdk.InitFinished -= OnKelmiraInitFinished;
    }

    private IEnumerator InitialLoad()
    {
        startTime = Time.time;
        isLoading = true;
        // A missing SDK counts as initialised: there is nothing to wait for.
        if (sdk == null || sdk.IsInitialized) initFinished = true;
        while (!initFinished && Time.time - startTime < TIMEOUT_DURATION) yield return new WaitForSeconds(PollInterval);
        Unsubscribe();
        // Comes before TestingTown is read below, so the scene choice uses the flags loaded here.
        RemoteConfigsLoader.InitializeABTest(World);

        // A player still on level number 0 starts in the restaurant even with the town flag on.
        var toTown = ABTestManager.TestingTown && SaveKeys.StoredLevel(World) != 0;
        var scene = toTown ? "TownScene" : "SampleScene";
        var transitions = TransitionsABManager.Instance;
        if (transitions != null)
        {
            transitions.Show(toTown ? TransitionType.townBuilding : TransitionType.restaurant);
            yield return new WaitForSeconds(TransitionDelay);
        }
        World.Scenes.Load(scene);
    }
}
