using System.Collections;
using Skyline.Engine;
using Skyline.Game.Core;

namespace Skyline.Game.LevelGen;

/// <summary>
/// Stands where a level's obstacles belong and swaps the scene's own set for the current world's. A level opened
/// without the level generator's data keeps the set it was built with.
/// </summary>
public sealed class WorldObsticle : Component
{
    public SceneObject? currentObsticles;

    protected override void Start() => InitliaseObject();

    public void InitliaseObject() => StartRoutine(PlaceWorldSet());

    /// <summary>
    /// The placed copy becomes the current set, so asking again replaces it rather than stacking a second set on
    /// it; a world without a set of its own leaves the scene's set standing.
    /// </summary>
    private IEnumerator PlaceWorldSet()
    {
        if (PersistentWorldData.Instance is not { } data) yield break;
        yield return WaitForEndOfFrame.Instance;
        if (data.obsticles is not { } set) yield break;
        currentObsticles?.SetActive(false);
        var placed = set.Instantiate(Transform, null, null);
        placed.SetActive(true);
        currentObsticles = placed;
    }
}
