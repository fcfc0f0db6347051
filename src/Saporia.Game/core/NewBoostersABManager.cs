using System.Collections;
using Saporia.Engine.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Core;

/// <summary>Carries the infinite-stack boost: player and cookers hold 1000 for its duration, then get their own sizes back.</summary>
public sealed class NewBoostersABManager : SceneSingleton<NewBoostersABManager>
{
    public const int InfiniteSize = 1000;
    private const float TestBoostTime = 300f;
    private const float PermanentTime = 1e8f;

    public bool Testing;
    public Stack? playerStack;
    public int normalStack;
    public bool infiniteStackEnabled;
    public List<Cooker> cookers = [];
    /// <summary>Raw and cooked maxima of each cooker before the boost, in the order of <see cref="cookers"/>.</summary>
    public List<(int Raw, int Cooked)> cookersOriginalMax = [];

    protected override void OnSingletonAwake()
    {
        if (Testing) EnableInfiniteStack(TestBoostTime);
    }

    protected override void Start() => CheckPermanentBooster();

    protected override void Update()
    {
        // An upgrade during the boost sets the carry size; the boost wins until it ends.
        if (infiniteStackEnabled && playerStack != null && playerStack.maxNumItems < InfiniteSize) playerStack.maxNumItems = InfiniteSize;
    }

    public void CheckPermanentBooster()
    {
        if (PlayerProfile.Get(World).PermanentStackActive) EnableInfiniteStack(PermanentTime);
    }

    /// <summary>
    /// Starts the boost, or makes a running one last to the later end: the sizes taken before the first grant are
    /// the ones given back when the last one ends.
    /// </summary>
    public void EnableInfiniteStack(float time)
    {
        var ends = Time.time + time;
        if (infiniteStackEnabled)
        {
            boostEnds = MathF.Max(boostEnds, ends);
            return;
        }
        boostEnds = ends;
        cookers = Level.CurrentLevel?.cookers ?? [];
        normalStack = playerStack?.maxNumItems ?? 0;
        StartCoroutine(BoostRoutine());
    }

    private float boostEnds;

    /// <summary>Seconds the boost still runs, 0 when it is off.</summary>
    public float SecondsLeft => infiniteStackEnabled ? MathF.Max(0f, boostEnds - Time.time) : 0f;

    private IEnumerator BoostRoutine()
    {
        infiniteStackEnabled = true;
        cookersOriginalMax = [];
        foreach (var cooker in cookers)
        {
            cookersOriginalMax.Add((cooker.rawStack?.maxNumItems ?? 0, cooker.cookedStack?.maxNumItems ?? 0));
            SetMaxima(cooker, InfiniteSize, InfiniteSize);
        }
        if (playerStack != null) playerStack.maxNumItems = InfiniteSize;
        while (Time.time < boostEnds) yield return null;
        if (playerStack != null) playerStack.maxNumItems = normalStack;
        infiniteStackEnabled = false;
        for (var i = 0; i < cookers.Count && i < cookersOriginalMax.Count; i++)
            SetMaxima(cookers[i], cookersOriginalMax[i].Raw, cookersOriginalMax[i].Cooked);
    }

    /// <summary>A cooker upgraded during the boost: its new sizes wait for the boost's end.</summary>
    public void ReportUpgrade(Cooker cooker)
    {
        var index = cookers.IndexOf(cooker);
        if (index < 0 || index >= cookersOriginalMax.Count) return;
        cookersOriginalMax[index] = (cooker.rawStack?.maxNumItems ?? 0, cooker.cookedStack?.maxNumItems ?? 0);
        SetMaxima(cooker, InfiniteSize, InfiniteSize);
    }

    private static void SetMaxima(Cooker cooker, int raw, int cooked)
    {
        if (cooker.rawStack != null) cooker.rawStack.maxNumItems = raw;
        if (cooker.cookedStack != null) cooker.cookedStack.maxNumItems = cooked;
    }
}
