using Saporia.Engine.Core;
using Saporia.Game.Core;

namespace Saporia.Game.Meta;

/// <summary>The booster pickup templates for the whole run, one list per booster cohort.</summary>
public sealed class BoosterHolder : SharedManager<BoosterHolder>
{
    public List<GameObject> boosterPrefabs = [], boosterPrefabs2 = [], boosterPrefabs3 = [],
        boosterPrefabs4 = [], boosterPrefabs5 = [], boosterPrefabs6 = [];

    protected override void OnSingletonAwake() => BoosterTemplates.Fill(this);
}
