using System.Collections;
using Saporia.Engine.Core;
using Saporia.Game.Restaurant;

namespace Saporia.Game.Core;

/// <summary>Removes itself outside the mouse-trap cohort; inside it, hands the cheese-trap spawner its position after 3 s.</summary>
public sealed class MouseTrapABManager : Component
{
    public bool useThisSpawnPosition;
    public Transform? cheeseTrapSpawnPosition;

    protected override void Start()
    {
        if (!ABTestManager.TestingMouseTrap)
        {
            World.Destroy(gameObject);
            return;
        }
        if (useThisSpawnPosition) StartCoroutine(GiveSpawnPosition());
    }

    private IEnumerator GiveSpawnPosition()
    {
        yield return new WaitForSeconds(3f);
        if (cheeseTrapSpawnPosition != null) World.GetService<ICheeseTrapSpawner>()?.SetSpawnPosition(cheeseTrapSpawnPosition.position);
    }
}
